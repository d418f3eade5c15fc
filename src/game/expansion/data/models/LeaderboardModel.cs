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

    private bool MergeRatings(IReadOnlyList<ExpansionEventClanRating> ratings)
    {
        var working = _list.Cast<CorporationRatingModel>().ToList();
        var changed = false;
        foreach (var gone in _ratings.Keys.Where(id => ratings.All(rating => rating.ClanInfo.ClanId != id)).ToList())
        {
            working.Remove(_ratings[gone]);
            _ratings.Remove(gone);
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
        _list.Clear();
        foreach (var model in working.OrderBy(model => model.Place))
            _list.Add(model);
        return changed;
    }
}
