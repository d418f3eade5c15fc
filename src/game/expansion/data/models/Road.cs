/*
 * Works out a road's owner and rivals from the server's progress list and publishes them as
 * reactive values. Standing turns a path into that pair; the constructor uses it for the first
 * fill and Sync for later ones, which edit the same reactive objects so that subscribers stay
 * attached. Clan ids are resolved through the dictionary given to the constructor, so it has to
 * hold the clans before a path is read.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>
/// A road of the event map. It belongs to the first clan of its progress list whose delivered amount has reached its limit;
/// the other clans with progress on it are its rivals.
/// </summary>
public sealed class Road : IRoad
{
    private readonly IReadOnlyDictionary<string, ITeam> _teams;
    private readonly ReactiveProperty<ITeam?> _owner = new(null);
    private readonly ReactiveList<ITeam> _rivals = [];
    private readonly ReactiveProperty<bool> _discovered = new(false);
    private readonly ReactiveProperty<bool> _backwardDirection = new(false);

    public Road(ExpansionEventPath path, IReadOnlyDictionary<string, ITeam> teams)
    {
        (Id, CityId1, CityId2, _teams) = (path.Id, path.CityId1, path.CityId2, teams);
        var (owner, rivals) = Standing(path);
        _owner.Value = owner;
        _rivals.AddRange(rivals);
    }

    public string Id { get; }
    public string CityId1 { get; }
    public string CityId2 { get; }
    public IReactiveList<ITeam> Rivals => _rivals;
    public IReactiveProperty<ITeam?> Owner => _owner;
    public IReactiveProperty<bool> Discovered => _discovered;
    public IReactiveProperty<bool> BackwardDirection => _backwardDirection;

    public void SetDiscovered(bool discovered) => _discovered.Value = discovered;

    public void SetBackwardDirection(bool backwardDirection) => _backwardDirection.Value = backwardDirection;

    public void Sync(ExpansionEventPath path)
    {
        var (owner, rivals) = Standing(path);
        _owner.Value = owner;
        // Only departed rivals are removed and only missing ones added, so one that stays is not
        // announced again. Newcomers go to the end, whatever their place in the server's list.
        _rivals.RemoveWhere(rival => !rivals.Contains(rival));
        _rivals.AddRange(rivals.Where(rival => !_rivals.Contains(rival)).ToList());
    }

    private (ITeam? Owner, List<ITeam> Rivals) Standing(ExpansionEventPath path)
    {
        var progress = path.ClanProgreses ?? [];
        // List order decides, not the amount: with 3/5, 5/5 and 9/5 the second clan owns the road.
        // An empty list gives no owner.
        var reached = progress.FindIndex(item => item.ResourceCount >= item.ResourceLimit);
        var owner = reached < 0 ? null : _teams.GetValueOrDefault(progress[reached].ClanId);
        // OfType drops the nulls left by clan ids that the map does not know.
        var rivals = progress
            .Select(item => _teams.GetValueOrDefault(item.ClanId))
            .OfType<ITeam>()
            .Where(team => team != owner)
            .Distinct()
            .ToList();
        return (owner, rivals);
    }
}
