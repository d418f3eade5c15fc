/*
 * Checks that the two windows shown between clan wars follow the last season's standings after
 * they were built. Both read one Standings object through a scripted game model; Update replaces
 * its rewards and places and then raises UpdateEvent. Each test builds a window on empty
 * standings, updates them several times and reads the window's rewards, clans and own place after
 * each update.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>The panels between wars follow the last standings as they change, not only as they were at the start.</summary>
public sealed class AwaitPanelTests
{
    /// <summary>
    /// The same object stays behind the game model for the whole test, so the windows see changes
    /// through its event and not through a new model.
    /// </summary>
    private readonly Standings _last = new();
    private readonly IGlimraQuarrin _glimra;
    private readonly ExpansionRewardBuilder _rewards = new(Inert.Create<IAsyncAssets>(), new AnyIcon());

    public AwaitPanelTests()
    {
        // The inner model is built first, as the outer one takes it as the ready answer of its
        // Expansion property.
        var expansion = Replying.Create<IExpansion>(("LastEventLeaderboard", _last));
        _glimra = Replying.Create<IGlimraQuarrin>(("Expansion", expansion));
    }

    [Fact]
    public void TheRewardsOfASeasonWithoutRankedClansFollowEachUpdateOfTheLastStandings()
    {
        using var panel = new ExpansionAwaitNotParticipateWindowPresenter(
            Self(),
            new ExpansionEventInfoFactory(Inert.Create<IExpansion>()),
            Inert.Create<IUiViewSwitchService>(),
            Inert.Create<ICorporationMainWindowPresenter>(),
            _glimra,
            _rewards
        );
        // The window is built on empty standings, so what the next checks find can only have come
        // through an update.
        Assert.Empty(panel.Rewards);

        _last.Update(new Dictionary<string, int> { ["Hard"] = 25, ["Soft"] = 2500 });
        Assert.Equal([25, 2500], panel.Rewards.Select(reward => reward.Count.Value));
        _last.Update(new Dictionary<string, int> { ["Soft"] = 900 });
        // The second update replaces the list: one entry is left, and neither 25 nor 2500 stays.
        Assert.Equal([900], panel.Rewards.Select(reward => reward.Count.Value));
    }

    [Fact]
    public void TheLastPlaceIsTheOwnClansMinusOneWhenItIsNotListedAndZeroForEmptyStandings()
    {
        using var panel = new ExpansionAwaitSeasonWindowPresenter(
            Self(),
            new ExpansionEventInfoFactory(Inert.Create<IExpansion>()),
            Inert.Create<IUiViewSwitchService>(),
            Inert.Create<ICorporationMainWindowPresenter>(),
            _glimra,
            _rewards,
            new ExpansionLeaderboardBuilder(
                Inert.Create<IAsyncAssets>(),
                Inert.Create<ICorporationLogotypeProvider>(),
                ExpansionDisplayRecordsTests.Own.Clan("mine")
            ),
            Inert.Create<ICorporationInfoPresentationService>(),
            Inert.Create<ICorporationDataProvider>()
        );
        // With no clans listed the place is 0, which the last update below returns to.
        Assert.Equal(0, panel.LastSeasonPlace.Value);

        _last.Update(new Dictionary<string, int> { ["Hard"] = 25 }, ("rival", 1), ("mine", 2));
        // The own clan is found by its id "mine" and its place is the listed 2.
        Assert.Equal((2, 2, 1), (panel.LastSeasonPlace.Value, panel.Corporations.Count, panel.Rewards.Count));
        _last.Update(new Dictionary<string, int> { ["Hard"] = 25 }, ("rival", 1));
        // Standings with clans but without the own one give -1, which keeps that case apart from
        // the 0 of empty standings.
        Assert.Equal(-1, panel.LastSeasonPlace.Value);
        _last.Update(new Dictionary<string, int> { ["Hard"] = 25 });
        // This window shows no rewards without ranked clans, although the update names Hard; the
        // window of the other test shows rewards in that same case.
        Assert.Equal((0, 0, 0), (panel.LastSeasonPlace.Value, panel.Corporations.Count, panel.Rewards.Count));
    }

    private static SelfCorporationPresenter Self() =>
        new(Inert.Create<IAsyncAssets>(), Inert.Create<IGlimraQuarrin>(), Inert.Create<ICorporationLogotypeProvider>());

    private sealed class Standings : ILeaderboardModel
    {
        private readonly ReactiveList<ICorporationRatingModel> _ratings = [];
        private IReadOnlyDictionary<string, int> _rewards = new Dictionary<string, int>();

        public event Action? UpdateEvent;

        public string? SeasonId => "s1";
        public ILeague? League => null;
        public IReactiveList<ICorporationRatingModel> CorporationRatings => _ratings;
        /// <summary>
        /// Built anew at each read from the current dictionary, so a reader has to ask again after
        /// UpdateEvent.
        /// </summary>
        public IExpansionSeasonRewardsModel Rewards => Replying.Create<IExpansionSeasonRewardsModel>(("Rewards", _rewards));

        public void Update(IReadOnlyDictionary<string, int> rewards, params (string Clan, int Place)[] places)
        {
            // Rewards and places are both in place before the event is raised; raising it earlier
            // would let a window read new rewards with old places.
            _rewards = rewards;
            _ratings.Clear();
            foreach (var (clan, place) in places)
                _ratings.Add(
                    Replying.Create<ICorporationRatingModel>(("Id", clan), ("Place", place), ("Name", clan), ("Logotype", ""))
                );
            UpdateEvent?.Invoke();
        }
    }

    private sealed class AnyIcon : IExpansionRewardIconProvider
    {
        /// <summary>
        /// Finds an icon for whatever currency it is asked for, so a missing icon cannot be why a
        /// reward is absent from a window.
        /// </summary>
        public bool TryGetIconPath(string currencyId, out string? iconPath)
        {
            iconPath = "icons/" + currencyId;
            return true;
        }
    }
}
