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
        Assert.True(_leaderboard.Update(Record(("b", 2, 5), ("a", 1, 9), ("b", 3, 4))));
        Assert.Equal([("a", 1), ("b", 3)], _leaderboard.CorporationRatings.Select(rating => (rating.Id, rating.Place)));
        Assert.Null(_leaderboard.League);

        var record = Record(("b", 3, 4), ("a", 1, 9));

        var resets = 0;
        using var watch = _leaderboard.CorporationRatings.On(onReset: () => resets++);
        Assert.False(_leaderboard.Update(record));
        Assert.Equal((1, 0), (updates, resets));

        // A clan that passes another refills the list in the new order.
        Assert.True(_leaderboard.Update(Record(("b", 1, 12), ("a", 2, 9))));
        Assert.Equal([("b", 1), ("a", 2)], _leaderboard.CorporationRatings.Select(rating => (rating.Id, rating.Place)));
        Assert.Equal((2, 1), (updates, resets));

        // A score that changes without passing anyone keeps the list as it is, but the standings still hear of it and read it.
        Assert.True(_leaderboard.Update(Record(("b", 1, 15), ("a", 2, 9))));
        Assert.Equal((3, 1), (updates, resets));
        Assert.Equal([("b", 15), ("a", 9)], _leaderboard.CorporationRatings.Select(rating => (rating.Id, rating.Score)));

        Assert.True(_leaderboard.Update(Record(("a", 1, 9)) with { Rewards = new Dictionary<string, int> { ["Hard"] = 0 } }));
        Assert.Equal(["a"], _leaderboard.CorporationRatings.Select(rating => rating.Id));
        Assert.Equal(0, _leaderboard.Rewards.Rewards["Hard"]);
        Assert.True(_leaderboard.Update(Record(("a", 1, 9)) with { Rewards = new Dictionary<string, int>() }));
        Assert.Empty(_leaderboard.Rewards.Rewards);

        // Clans that share a place keep the order in which they came.
        Assert.True(_leaderboard.Update(Record(("d", 2, 1), ("c", 2, 1), ("a", 1, 9))));
        Assert.Equal(["a", "d", "c"], _leaderboard.CorporationRatings.Select(rating => rating.Id));
    }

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
