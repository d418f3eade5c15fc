/*
 * Turns a season's result into one model from either of two sources, the server's notice or the
 * data saved in the profile. Each class has an Update overload for either source, and both
 * overloads end in the same steps, so readers need not know where a result came from. A
 * notification builds a new results model on each update and refills its two compensation
 * dictionaries in place. The results model looks up the leagues by id and hands rewards and
 * standings to their own models.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A season result that waits to be shown, from the server or from the profile.</summary>
public sealed class SeasonFinishNotificationModel(ILeagues leagues) : ISeasonFinishNotificationModel
{
    /// <summary>
    /// Exposed through its property without a copy, so a reader that keeps the reference sees the
    /// next notice's amounts.
    /// </summary>
    private readonly Dictionary<string, int> _removed = [];
    private readonly Dictionary<string, int> _added = [];

    public string SeasonId { get; private set; } = "";
    public ExpansionResultsModel? Results { get; private set; }
    IExpansionResultsModel? ISeasonFinishNotificationModel.Results => Results;
    public IReadOnlyDictionary<string, int> CompensationResourcesRemoved => _removed;
    public IReadOnlyDictionary<string, int> CompensationResourcesAdded => _added;

    public void Update(ExpansionSeasonFinishNotification notice)
    {
        SeasonId = notice.SeasonId;
        // A source without results sets null, which also drops those of an earlier update.
        // Otherwise a new object is made, so a holder of the earlier one keeps its figures.
        Results = notice.ExpansionResults is { } results ? new ExpansionResultsModel(leagues).Update(results) : null;
        Fill(_added, notice.ResourcesCompensation.ResourcesToAdd);
        Fill(_removed, notice.ResourcesCompensation.ResourcesToRemove);
    }

    public void Update(ExpansionEventFinishNotificationData saved)
    {
        SeasonId = saved.SeasonId;
        Results = saved.ExpansionResults is { } results ? new ExpansionResultsModel(leagues).Update(results) : null;
        Fill(_added, saved.CompensationResourcesAdded);
        Fill(_removed, saved.CompensationResourcesRemoved);
    }

    private static void Fill(Dictionary<string, int> target, IReadOnlyDictionary<string, int>? source)
    {
        // Cleared first, so that no id of the last notice lingers: a 5 of one resource followed by
        // a notice with 2 of another leaves only the second. The source must not be the target
        // itself, which would be emptied before it is read.
        target.Clear();
        foreach (var (id, amount) in source ?? new Dictionary<string, int>())
            target[id] = amount;
    }
}

/// <summary>How the player's clan did in a season.</summary>
public sealed class ExpansionResultsModel(ILeagues leagues) : IExpansionResultsModel
{
    public ExpansionSeasonRewardsModel Rewards { get; } = new();
    public LeaderboardModel Leaderboard { get; } = new(leagues);
    public int Place { get; private set; }
    public ILeague? FromLeague { get; private set; }
    public ILeague? ToLeague { get; private set; }
    IExpansionSeasonRewardsModel IExpansionResultsModel.Rewards => Rewards;
    ILeaderboardModel IExpansionResultsModel.Leaderboard => Leaderboard;

    public ExpansionResultsModel Update(ExpansionResults results) =>
        Update(results.Place, results.FromLeague, results.ToLeague, results.Rewards, results.Leaderboard);

    public ExpansionResultsModel Update(ExpansionResultsData results) =>
        Update(results.Place, results.FromLeague, results.ToLeague, results.Rewards, results.Leaderboard);

    private ExpansionResultsModel Update(
        int place,
        string fromLeague,
        string toLeague,
        IReadOnlyDictionary<string, int>? rewards,
        ExpansionEventLeaderboard leaderboard
    )
    {
        // Stored as given and not looked up in the leaderboard, so the two agree only as far as
        // the source does.
        Place = place;
        // Null when no configured league has the id.
        FromLeague = leagues[fromLeague];
        ToLeague = leagues[toLeague];
        Rewards.UpdateRewards(rewards);
        Leaderboard.Update(leaderboard);
        return this;
    }
}
