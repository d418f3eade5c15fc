/*
 * Drives the loot box roulette from preview to reward over a GameFixture, with test doubles for
 * the screens and the back button. The constructor hands one RouletteShowProcessPresenter to both
 * the roulette presenter and the opening presenter, so all three share its animation state. A paid
 * or reward opening first shows the box through _roulette, then starts through _open, and stays
 * pending until the test calls NotifyRouletteAnimationFinished on _show. The doubles record screen
 * switches and count back button locks, which is how the tests see the order of screens and
 * whether input was released. Smaller tests cover the layout of the strip and the caching of cell
 * records.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Features.LootBoxes;
using Quarrin.Model;
using Quarrin.Model.Items;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;
using Quarrin.Presenters.Trains;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Tests.Game.Rewards;

public sealed class RouletteTests : IDisposable
{
    private const string PaidBox = "lootbox_base_1";

    private readonly GameFixture _game = new();
    private readonly Views _views = new();
    private readonly BackButton _back = new();
    private readonly RegionHudLocker _hud = new();
    private readonly RouletteShowProcessPresenter _show;
    private readonly RoulettePresenterImpl _roulette;
    private readonly OpenLootBoxPresenter _open;

    public RouletteTests()
    {
        // The same adapter instance goes to all three presenters, and _show has to be built before
        // the two that receive it. If either got a show process of its own, the finish signal sent
        // by a test would not reach the opening that waits for it.
        var boxes = _game.Get<ILootBoxAdapter>();
        var depot = Inert.Create<IDepotInteractionService>();
        _show = new(boxes, _views, _back, depot, _hud);
        _roulette = new(boxes, _game.Get<ILocomotiveDataAdapter>(), _views, _game.Get<ICountablesAdapter>(), _show, depot, _hud);
        _open = new(
            boxes,
            _game.Get<ILocomotiveDataAdapter>(),
            new LootBoxAnalytics(_game.Analytics),
            _game.Get<ILocomotiveDisassembleAdapter>(),
            _game.Get<ICountablesAdapter>(),
            _show,
            Inert.Create<IMissingResourcesFlow>(),
            _roulette,
            Inert.Create<IOpenShopService>(),
            Inert.Create<IDailyOfferLootboxService>()
        );
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each expected count is the smallest multiple of the item count that reaches ten: 1 item is
    /// repeated ten times, 3 items four times to give 12, 7 items twice to give 14, and 10 items
    /// fill the strip in one round.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Epic" }, 10)]
    [InlineData(new[] { "Normal", "Rare", "Epic" }, 12)]
    [InlineData(new[] { "Normal", "Normal", "Rare", "Epic", "Epic", "Legendary", "Rare" }, 14)]
    [InlineData(new[] { "Normal", "Rare", "Epic", "Legendary", "Normal", "Rare", "Epic", "Legendary", "Rare", "Epic" }, 10)]
    public void TheStripRepeatsTheWholeBoxUntilItIsLongEnoughAndNumbersItsCells(string[] rarities, int cells)
    {
        // The ids are unique even where rarities repeat, so cells can be counted per item. The
        // first item cannot drop, which checks that such an item still gets its cells on the
        // strip.
        var items = rarities.Select((rarity, index) => new Item($"item{index}", rarity, CanDrop: index > 0)).ToArray();
        var strip = new LootBoxDto(new Box(items)).RouletteItems;

        Assert.Equal(cells, strip.Count);
        // Indexes run on through the repeats instead of starting again with each round, so a
        // cell's index is also its position on the strip.
        Assert.Equal(Enumerable.Range(0, cells), strip.Select(cell => cell.Index));
        // An equal share for each item means that only whole rounds are added: with 3 items and 12
        // cells, each id appears 4 times.
        Assert.All(items, item => Assert.Equal(cells / items.Length, strip.Count(cell => cell.Id == item.Id)));
        Assert.Equal("box_state_offer", new LootBoxDto(new Box(items)).OfferStatePath);
    }

    [Fact]
    public void APaidOpeningWaitsForTheStripThenShowsTheClaimPopupAndReportsTheSpendFirst()
    {
        // The box costs 20 keys, as the balance of 5 at the end shows, so 25 is enough for one
        // opening.
        _game.Edit(context => context.Wallet.SetCurrency("Keys", 25));
        var owned = _game.Inventory.Get<Locomotive>().Count();
        var started = 0;
        _show.StartScrollAnimation += () => started++;
        _game.Engine.Run(_roulette.ShowLootBox(PaidBox));

        var opening = _open.OpenLootBox(PaidBox, "roulette_window", "loot_box", "collect");
        // Five frames pass without the finish signal. The strip must have started exactly once,
        // the back button must be locked, and the opening must still be pending with no claim
        // popup shown.
        _game.Engine.Step(5);
        Assert.Equal((1, true, true, false), (started, _show.IsAnimateLootBox, _back.IsLocked, opening.IsCompleted));
        Assert.DoesNotContain(nameof(ViewStates.ClaimTrainPopup), _views.Opened);

        _show.NotifyRouletteAnimationFinished();
        Assert.True(_game.Engine.Run(opening));

        // The first entry comes from the preview made by ShowLootBox, the second from the opening.
        // A popup switched to before the strip finished would already have failed the check above.
        Assert.Equal(["locomotive_chest_baltimore", nameof(ViewStates.ClaimTrainPopup)], _views.Opened);
        Assert.Equal((false, false), (_show.IsAnimateLootBox, _back.IsLocked));
        Assert.Equal(5, _game.Wallet.GetCurrencyAmount("Keys"));
        Assert.Equal(owned + 1, _game.Inventory.Get<Locomotive>().Count());
        // Filtering on both names lets unrelated events pass but fails the test if a get_box event
        // is sent, or if get_container is sent twice.
        Assert.Equal(
            ["get_container"],
            _game.Analytics.Events.Select(e => e.Name).Where(name => name is "get_container" or "get_box")
        );
    }

    [Fact]
    public void ABoxThatCannotBePaidForOpensNothing()
    {
        // One key short of the price of 20, the nearest balance that must still be refused.
        _game.Edit(context => context.Wallet.SetCurrency("Keys", 19));
        _game.Engine.Run(_roulette.ShowLootBox(PaidBox));
        _game.Engine.Errors.Clear();

        Assert.False(_game.Engine.Run(_open.OpenLootBox(PaidBox, "roulette_window", "loot_box", "collect")));
        _game.Engine.Errors.Clear();

        // A refused opening must leave no trace: no running animation, no lock on the back button
        // and no keys taken. The only recorded screen is the preview.
        Assert.Equal((false, false, 19), (_show.IsAnimateLootBox, _back.IsLocked, (int)_game.Wallet.GetCurrencyAmount("Keys")));
        Assert.Equal(["locomotive_chest_baltimore"], _views.Opened);
    }

    [Fact]
    public void AFailingClaimSwitchStillReleasesTheBackButton()
    {
        // The switch to this popup returns a faulted task, so the failure comes after the
        // animation has finished, at the point where the back button still has to be unlocked.
        _views.FailOn = nameof(ViewStates.claim_rolled_detail_popup);
        var show = _show.PlayOpenDetailLootBoxAnimation();
        _show.NotifyRouletteAnimationFinished();

        Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(show));
        Assert.False(_back.IsLocked);
    }

    [Fact]
    public void ARewardBoxOpensWithoutPaymentMarksANewLocomotiveAndCollectingReturnsWhereItCameFrom()
    {
        var keys = _game.Wallet.GetCurrencyAmount("Keys");
        // The second argument names the screen to go back to after collecting; _show keeps it as
        // SourceState until the reward is collected.
        _game.Engine.Run(_roulette.ShowLootBoxWithoutPreview(PaidBox, "station"));
        Assert.Equal((true, true), (_show.DontShowView, _show.DontShowItem));
        var justObtained = false;
        // JustObtained is asked while the strip starts, because it answers false once the opening
        // is over, as the later assertion on the same item shows.
        _show.StartScrollAnimation += () =>
            justObtained = _open.JustObtained(_roulette.GetLocomotiveItem(_open.GetLastGrantedItem().Id));

        var opening = _open.OpenLocomotiveLootBoxRewardWithoutPayment(PaidBox);
        _show.NotifyRouletteAnimationFinished();
        _game.Engine.Run(opening);

        var rolled = _roulette.GetLocomotiveItem(_open.GetLastGrantedItem().Id);
        // The test does not fix which locomotive is rolled, so it derives the expected answer from
        // the inventory: exactly one copy after the opening means the locomotive was new, two or
        // more mean it was already owned.
        Assert.Equal(
            justObtained,
            _game.Inventory.Get<Locomotive>().Count(l => l.LocomotiveConfigId == rolled.LocomotiveId) == 1
        );
        Assert.False(_open.JustObtained(rolled));
        Assert.Equal(keys, _game.Wallet.GetCurrencyAmount("Keys"));
        Assert.Equal(nameof(ViewStates.claim_rolled_locomotive_popup), _views.Opened[^1]);

        // The first collect returns to the source screen and uses it up. The second finds no
        // source, so it switches to the default screen instead, and the HUD lock is released by
        // then.
        _game.Engine.Run(_show.CollectRolledLootBoxItemReward());
        Assert.Equal(("station", ""), (_views.Opened[^1], _show.SourceState));
        _game.Engine.Run(_show.CollectRolledLootBoxItemReward());
        Assert.Equal((1, false), (_views.Defaults, _hud.IsLocked.Value));
    }

    [Fact]
    public void TheCellRecordsOfAnItemAreMadeOnceAndStayCurrent()
    {
        // Asking twice for one id must give the same object, so whoever holds a cell record keeps
        // seeing its current values.
        Assert.Same(_roulette.GetLocomotiveItem("lbi_Locomotive_1_1"), _roulette.GetLocomotiveItem("lbi_Locomotive_1_1"));
        var details = _roulette.GetDetailItem("lbi_NormalDetails_6");
        Assert.Same(details, _roulette.GetDetailItem("lbi_NormalDetails_6"));
        Assert.False(string.IsNullOrEmpty(details.IconPath));
    }

    private sealed record Item(string Id, string TypeId, bool CanDrop) : ILootBoxItemModel
    {
        public bool IsLocomotive => false;
        public string RewardId => "NormalDetails";
        public int Amount => 1;
        public Color RouletteColor => default;
    }

    private sealed class Box(IReadOnlyList<ILootBoxItemModel> items) : ILootBoxModel
    {
        public string Id => "box";
        public bool IsLootBoxWithLocomotive => false;
        public string IconPath => "";
        public string LocalizationKey => "";
        public string ViewStateId => "box_state";
        public IReadOnlyList<ILootBoxItemModel> Items => items;
        public IReadOnlyList<IChancesData> Chances => [];
        public bool IsFree => true;
        public int RefreshTimerSecondsLeft => 0;
        public int AdsTimerSecondsLeft => 0;
        public string PaymentCurrency => "Free";
        public int PaymentValue => 0;
        public string? PaymentIconPath => null;
        public bool IsForAds => false;
        public string? PaymentCurrencyConfigId => null;
    }

    private sealed class BackButton : IBackButtonService
    {
        private int _locks;

        /// <summary>
        /// Any count other than zero reads as locked, so an Unlock without its Lock, which gives
        /// -1, also fails the tests that expect a released button.
        /// </summary>
        public bool IsLocked => _locks != 0;
        public bool IsBackAvailable => !IsLocked;

        public void Lock() => _locks++;

        public void Unlock() => _locks--;
    }

    private sealed class Views : IUiViewSwitchService
    {
        public List<string> Opened { get; } = [];
        public int Defaults { get; private set; }
        public string? FailOn { get; set; }
        public string CurrentStateId => Opened.LastOrDefault() ?? "baltimore";
        /// <summary>
        /// Enum.Parse throws when the last opened id names no member of ViewStates, so this
        /// property is usable only after a switch to a state that the enum has.
        /// </summary>
        public ViewStates CurrentState => Enum.Parse<ViewStates>(CurrentStateId);
        public bool IsOnDefaultState => false;

        public Task SwitchTo(string stateId)
        {
            // A failing switch is not added to Opened, so the list holds only the screens that
            // were reached.
            if (stateId == FailOn)
                return Task.FromException(new InvalidOperationException("no such screen"));
            Opened.Add(stateId);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Goes through the string overload, so enum switches are recorded by name and obey FailOn
        /// too.
        /// </summary>
        public Task SwitchTo(ViewStates state) => SwitchTo(state.ToString());

        public Task SwitchToDefault()
        {
            // Counted apart from Opened, so returning to the default screen does not change what
            // Opened[^1] reports.
            Defaults++;
            return Task.CompletedTask;
        }

        public Task SwitchToPrevious() => Task.CompletedTask;

        public void ClearHistory() { }

        /// <summary>
        /// Completes as soon as the popup is recorded, without waiting for a close that no test
        /// would send.
        /// </summary>
        public Task OpenPopupAndWaitClose(ViewStates state) => SwitchTo(state);
    }
}
