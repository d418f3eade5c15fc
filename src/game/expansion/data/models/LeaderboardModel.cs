using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Tolvek.Rx.Collections;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The standings of a league in a season; its list is refilled in place order on every update.</summary>
public sealed class LeaderboardModel(ILeagues leagues) : ILeaderboardModel
{
    private readonly Dictionary<string, CorporationRatingModel> _ratings = [];
    private readonly ReactiveList<ICorporationRatingModel> _list = [];
    private string? _seasonId;
    private ILeague? _league;

    public event Action? UpdateEvent;

    public string? SeasonId => _seasonId;
    public ILeague? League => _league;
    public IReactiveList<ICorporationRatingModel> CorporationRatings => _list;
    public ExpansionSeasonRewardsModel Rewards { get; } = new();
    IExpansionSeasonRewardsModel ILeaderboardModel.Rewards => Rewards;

    public bool Update(ExpansionEventLeaderboard leaderboard)
    {
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref _seasonId, leaderboard.SeasonId),
            !ReferenceEquals(_league, _league = leagues[leaderboard.LeagueId]),
            MergeRatings(leaderboard.ClanRatings ?? []),
            Rewards.UpdateRewards(leaderboard.Rewards)
        );
        if (changed)
            ModelEvents.Raise(UpdateEvent, $"[LeaderboardModel] Leaderboard for season '{_seasonId}' updated");
        return changed;
    }

    // Plain loops: the first update, in the frame that opens the war's panel, paid the runtime's first-time set-up of each query.
    private bool MergeRatings(IReadOnlyList<ExpansionEventClanRating> ratings)
    {
        var working = new List<CorporationRatingModel>(_list.Count + ratings.Count);
        for (var i = 0; i < _list.Count; i++)
            working.Add((CorporationRatingModel)_list[i]);
        var changed = false;
        var kept = new HashSet<string>(ratings.Count);
        foreach (var rating in ratings)
            kept.Add(rating.ClanInfo.ClanId);
        var gone = new List<string>();
        foreach (var id in _ratings.Keys)
            if (!kept.Contains(id))
                gone.Add(id);
        foreach (var id in gone)
        {
            working.Remove(_ratings[id]);
            _ratings.Remove(id);
            changed = true;
        }
        foreach (var rating in ratings)
        {
            if (_ratings.TryGetValue(rating.ClanInfo.ClanId, out var known))
            {
                changed |= known.Update(rating);
                continue;
            }
            var added = new CorporationRatingModel();
            added.Update(rating);
            _ratings[added.Id] = added;
            working.Add(added);
            changed = true;
        }
        SortByPlace(working);
        // Cleared and refilled on every update, also one that changes nothing: the list's watchers meet a reset each time.
        _list.Clear();
        foreach (var model in working)
            _list.Add(model);
        return changed;
    }

    /// <summary>In place order, ties kept in the order they came: an insertion sort, quick on a list that is nearly in order already.</summary>
    private static void SortByPlace(List<CorporationRatingModel> models)
    {
        for (var i = 1; i < models.Count; i++)
        {
            var model = models[i];
            var at = i;
            for (; at > 0 && models[at - 1].Place > model.Place; at--)
                models[at] = models[at - 1];
            models[at] = model;
        }
    }
}
