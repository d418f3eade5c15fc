/*
 * Checks four small pieces of the event's display: the builders of leaderboard and reward records,
 * the animated count and the position holder of a transfer animation. Each test makes its own
 * subject and changes it in steps, because what matters is how a second build, a cancel or a
 * released handle treats the state left by the step before. Ratings, Icons and Own supply the
 * input, with Own standing behind the interfaces through which the builder finds the player's
 * clan. Only the counting test advances the shared engine's time.
 */
using System.Reflection;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Expansion;

public sealed class ExpansionDisplayRecordsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("c3", 10, 7, 3)]
    [InlineData("c9", 3, 10, 9)]
    [InlineData(null, 4, 4, -1)]
    public void LinesAreReusedByPositionAndOnlyTheOwnClanIsMarked(string? ownClan, int before, int after, int place)
    {
        var builder = new ExpansionLeaderboardBuilder(
            Inert.Create<IAsyncAssets>(),
            Inert.Create<ICorporationLogotypeProvider>(),
            Own.Clan(ownClan)
        );
        // One list serves both builds, so the second has to grow or shrink what the first left. In
        // the second row c9 is missing from the first three ratings and is marked only once ten
        // are built.
        var records = new ReactiveList<ExpansionLeaderboardRecordDto>();
        builder.Build(records, Ratings(before));
        // ToList copies the references before the second build changes the list. Going from 10 to
        // 7 compares seven records, and from 3 to 10 compares three.
        var kept = records.Take(Math.Min(before, after)).ToList();

        // The result is the own clan's place counted from 1, or -1 when the player has no clan.
        Assert.Equal(place, builder.Build(records, Ratings(after)));
        Assert.Equal(after, records.Count);
        Assert.Equal(kept, records.Take(kept.Count));
        Assert.Equal(Ratings(after).Select(rating => rating.Id), records.Select(record => record.CorporationId));
        Assert.Equal(Ratings(after).Select(rating => rating.Id == ownClan), records.Select(record => record.IsPlayer.Value));
    }

    [Fact]
    public void RewardsFollowTheMapAndAMissingModelClearsThem()
    {
        var builder = new ExpansionRewardBuilder(Inert.Create<IAsyncAssets>(), new Icons());
        var records = new ReactiveList<ExpansionRewardDto>();

        // Icons knows no path for the second id, yet that reward still gets its record and count.
        builder.BuildRewards(records, new Dictionary<string, int> { ["ID_HARD_CURRENCY"] = 50, ["unknown"] = 7 });
        Assert.Equal([50, 7], records.Select(record => record.Count.Value));

        builder.BuildRewards(records, new Dictionary<string, int>());
        Assert.Empty(records);

        // The list is filled again so that the null model has something to clear. The cast picks
        // the overload that takes a model instead of a map.
        builder.BuildRewards(records, new Dictionary<string, int> { ["unknown"] = 3 });
        builder.BuildRewards(records, (IExpansionSeasonRewardsModel?)null);
        Assert.Empty(records);
    }

    [Fact]
    public void ACountRisesToItsTargetAndACancelledOneShowsItAtOnce()
    {
        foreach (var cancelled in new[] { false, true })
        {
            var counter = new AnimatedIntProperty { Value = 100 };
            // The hold is taken before the target is set, so the count still stands near 100 when
            // the animation starts and can be caught between 101 and 129 halfway.
            var hold = counter.LockUpdate();
            counter.Value = 130;
            var seen = new List<int>();
            counter.OnChange += () => seen.Add(counter.Value);
            using var cancel = new CancellationTokenSource();
            var counting = counter.PlayAnimation(TimeSpan.FromSeconds(1), cancel.Token);
            _engine.Play(0.5);
            Assert.InRange(counter.Value, 101, 129);
            if (cancelled)
                cancel.Cancel();
            // Uncancelled, 0.5 and 0.6 seconds run past the one-second length. After a cancel,
            // 0.05 seconds must be enough to reach 130.
            _engine.Play(cancelled ? 0.05 : 0.6);
            hold.Dispose();

            // A cancel ends the task as a success, so whoever awaits it gets no exception.
            Assert.True(counting.IsCompletedSuccessfully);
            Assert.Equal(130, counter.Value);
            // Equality with the sorted copy means that the count never stepped back.
            Assert.Equal(seen.Order(), seen);
            Assert.True(seen.Count > 10);
        }
    }

    [Fact]
    public void ReleasingAHandleKeepsThePositionUntilAnotherReplacesIt()
    {
        var anchor = new TransferAnimationDto();
        var first = anchor.SetPositionFunc(() => new Vector3(1, 2, 3));
        first.Dispose();
        Assert.Equal(new Vector3(1, 2, 3), anchor.GetPosition!());

        anchor.SetPositionFunc(() => Vector3.One);
        Assert.Equal(Vector3.One, anchor.GetPosition!());
    }

    /// <summary>
    /// Ids and places run together from c1 at place 1, so a clan's number is also its expected
    /// place.
    /// </summary>
    private static List<ICorporationRatingModel> Ratings(int count) =>
        [.. Enumerable.Range(1, count).Select(place => (ICorporationRatingModel)new Rating($"c{place}", place))];

    private sealed record Rating(string Id, int Place) : ICorporationRatingModel
    {
        public string Name => Id;
        public string Logotype => "";
        public int Score => 100 - Place;
        public bool Deleted => false;
        public event Action? UpdateEvent
        {
            add { }
            remove { }
        }
    }

    private sealed class Icons : IExpansionRewardIconProvider
    {
        public bool TryGetIconPath(string currencyId, out string? iconPath)
        {
            iconPath = currencyId == "ID_HARD_CURRENCY" ? "Icons/hard" : null;
            return iconPath is not null;
        }
    }

    /// <summary>Answers the named getters and leaves the rest to <see cref="Inert"/>.</summary>
    public class Own : DispatchProxy
    {
        private Dictionary<string, object?> _answers = [];

        /// <summary>
        /// Property reads reach the proxy as accessor calls, hence the get_ keys. Without a clan,
        /// get_MyCorporation is still listed with a null answer, so reading it gives null instead
        /// of throwing.
        /// </summary>
        public static IGlimraQuarrin Clan(string? clan)
        {
            var own = clan is null ? null : Answering<IMyCorporationModel>(new() { ["get_Id"] = clan });
            var corporations = Answering<ICorporations>(
                new() { ["get_MyCorporation"] = own, ["get_DefaultLogotype"] = "logo_default" }
            );
            return Answering<IGlimraQuarrin>(new() { ["get_Corporations"] = corporations });
        }

        private static T Answering<T>(Dictionary<string, object?> answers)
        {
            var proxy = Create<T, Own>();
            ((Own)(object)proxy!)._answers = answers;
            return proxy;
        }

        /// <summary>
        /// TryGetValue tells a listed null from a missing name: the first is returned, the second
        /// throws with the member's name.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            _answers.TryGetValue(targetMethod!.Name, out var answer)
                ? answer
                : throw new NotSupportedException(targetMethod.Name);
    }
}
