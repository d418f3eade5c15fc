/*
 * Copies one clan's server rating into private fields and raises UpdateEvent when at least one
 * value differs. Update is the only way in, and the text fields are null until its first call.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>One clan's line of a leaderboard.</summary>
public sealed class CorporationRatingModel : ICorporationRatingModel
{
    private string _id = null!;
    private string _name = null!;
    private string _logotype = null!;
    private int _place;
    private int _score;
    private bool _deleted;

    public event Action? UpdateEvent;

    public string Id => _id;
    public string Name => _name;
    public string Logotype => _logotype;
    public int Place => _place;
    public int Score => _score;
    public bool Deleted => _deleted;

    public bool Update(ExpansionEventClanRating rating)
    {
        // The calls are arguments, so all six run before Any combines their results. A chain of ||
        // would stop at the first change and leave the later fields old.
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref _id, rating.ClanInfo.ClanId),
            DataExtensions.SetField(ref _name, rating.ClanInfo.Name),
            DataExtensions.SetField(ref _logotype, rating.ClanInfo.Icon),
            DataExtensions.SetField(ref _place, rating.Place),
            DataExtensions.SetField(ref _score, rating.Score),
            DataExtensions.SetField(ref _deleted, rating.ClanInfo.Deleted)
        );
        // Raised once, after all fields are set, so subscribers see the whole new line.
        if (changed)
            ModelEvents.Raise(UpdateEvent, $"[CorporationRatingModel] Corporation '{_id}' rating updated");
        return changed;
    }
}
