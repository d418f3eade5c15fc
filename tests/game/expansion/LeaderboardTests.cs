/*
 * Feeds a leaderboard model a series of hand-built records and checks the standings, league,
 * rewards and update event that come out. The one test is a single sequence on one model, so each
 * step starts from the state the step before it left, and moving or dropping a step changes what
 * later asserts see. A list watcher is attached after the first update and logs clears and adds,
 * which shows how the list is rebuilt as well as what it ends up holding.
 */
using Quarrin.DataLayer.Expansion.Models;
using Tolvek.Rx.Collections;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Expansion;

public sealed class LeaderboardTests
{
    private readonly LeaderboardModel _leaderboard = new(
        new Leagues(Inert.Create<Tolvek.Core.Optional.Configs.IConfigService>())
    );

    [Fact]
    public void Standings_are_kept_by_place_once_per_clan_and_an_unchanged_record_changes_nothing()
    {
        var updates = 0;
        _leaderboard.UpdateEvent += () => updates++;
        // Clan b comes twice and its later row wins, so place 3 with score 4 replaces place 2 with
        // score 5.
        Assert.True(_leaderboard.Update(Record(("b", 2, 5), ("a", 1, 9), ("b", 3, 4))));
        Assert.Equal([("a", 1), ("b", 3)], _leaderboard.CorporationRatings.Select(rating => (rating.Id, rating.Place)));
        // The record's league id matches no league here, and that leaves the league null while the
        // update still succeeds.
        Assert.Null(_leaderboard.League);

        // Holds the standings the model already has, given in another order and without the
        // overwritten row of b, so neither counts as a change.
        var record = Record(("b", 3, 4), ("a", 1, 9));

        // The same record again changes nothing and tells nobody, yet the list is cleared and refilled in place order.
        var heard = new List<string>();
        using var watch = _leaderboard.CorporationRatings.On(
            onAdd: (rating, _) => heard.Add(rating.Id),
            onReset: () => heard.Add("reset")
        );
        Assert.False(_leaderboard.Update(record));
        Assert.Equal(1, updates);
        Assert.Equal(["reset", "a", "b"], heard);

        // A clan that passes another is refilled in the new order; a score that passes no one is refilled all the same.
        Assert.True(_leaderboard.Update(Record(("b", 1, 12), ("a", 2, 9))));
        Assert.True(_leaderboard.Update(Record(("b", 1, 15), ("a", 2, 9))));
        Assert.Equal(3, updates);
        Assert.Equal(["reset", "a", "b", "reset", "b", "a", "reset", "b", "a"], heard);
        Assert.Equal([("b", 15), ("a", 9)], _leaderboard.CorporationRatings.Select(rating => (rating.Id, rating.Score)));

        // Clan b is missing from this record and so leaves the standings. A reward of 0 is kept as
        // an entry and not dropped.
        Assert.True(_leaderboard.Update(Record(("a", 1, 9)) with { Rewards = new Dictionary<string, int> { ["Hard"] = 0 } }));
        Assert.Equal(["a"], _leaderboard.CorporationRatings.Select(rating => rating.Id));
        Assert.Equal(0, _leaderboard.Rewards.Rewards["Hard"]);
        // Only the rewards differ from the last record, which is enough for a change.
        Assert.True(_leaderboard.Update(Record(("a", 1, 9)) with { Rewards = new Dictionary<string, int>() }));
        Assert.Empty(_leaderboard.Rewards.Rewards);

        // Clans that share a place keep the order in which they came.
        Assert.True(_leaderboard.Update(Record(("d", 2, 1), ("c", 2, 1), ("a", 1, 9))));
        Assert.Equal(["a", "d", "c"], _leaderboard.CorporationRatings.Select(rating => rating.Id));
    }

    /// <summary>
    /// Rewards default to Hard = 5, so a caller that wants other rewards replaces them through a
    /// with expression.
    /// </summary>
    private static ExpansionEventLeaderboard Record(params (string Clan, int Place, int Score)[] ratings) =>
        new()
        {
            SeasonId = "s1",
            LeagueId = "unknown",
            ClanRatings =
            [
                .. ratings.Select(rating => new ExpansionEventClanRating
                {
                    ClanInfo = new() { ClanId = rating.Clan, Name = rating.Clan },
                    Place = rating.Place,
                    Score = rating.Score,
                }),
            ],
            Rewards = new Dictionary<string, int> { ["Hard"] = 5 },
        };
}
