/*
 * Tests the presenters behind the depot's windows: stepping between locomotives, waiting for a
 * choice, upgrade prices and the sale of spares. They share one LocomotivePreviewPresenter, which
 * holds the current selection, while IRegionLocomotivePresenter supplies the owned and locked
 * lists of the selected region. A typical test empties the depot, grants what it needs, selects a
 * region and then acts. Marks, the popup and the rewards are fakes handed in when a presenter is
 * created, and the engine runs the tasks and steps the frames.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Items;
using Quarrin.Popups;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewModels.Trains;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Trains;

/// <summary>The depot's presenters of upgrades and sales, over the real locomotive adapters and region lists.</summary>
public sealed class DepotPresenterTests : IDisposable
{
    private readonly GameFixture _game = new(bind: container =>
    {
        container.BindAll<AsyncAssets>();
        container.BindAll<ContentLoaderImpl>();
        container.BindAll<RegionLocomotivePresenter>();
        container.BindAll<LocomotivePreviewPresenter>();
        container.BindAll<LocomotiveUpgradePresenter>();
        container.BindAll<LocomotiveDisassemblePresenter>();
    });

    private readonly LocomotivePreviewPresenter _preview;
    private readonly NewMarks _marks = new();
    private readonly IRegionLocomotivePresenter _regions;

    public DepotPresenterTests()
    {
        _regions = _game.Get<IRegionLocomotivePresenter>();
        _preview = _game.Get<LocomotivePreviewPresenter>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SteppingRunsThroughTheOwnedThenTheLockedLocomotivesAndClearsOnlyTheOwnedOnesMarks()
    {
        RemoveAllLocomotives();
        var (first, second) = (Grant("Locomotive_1"), Grant("Locomotive_2"));
        var presenter = Upgrade();
        _regions.SelectRegion("baltimore");
        var owned = _regions.SortedObtainedLocomotives.Select(dto => dto.ItemId).ToList();
        Assert.Equal(new[] { first, second }.Order(), owned.Order());
        var locked = _regions.SortedLockedLocomotives.Select(dto => dto.ConfigId).ToList();
        Assert.NotEmpty(locked);

        _game.Engine.Run(_preview.ShowObtainedLocomotive(owned[^1]));
        // After the last owned locomotive comes the first locked one, and landing on a locked one
        // sets no mark.
        presenter.SelectNextLocomotive();
        Assert.Equal(locked[0], _preview.SelectedLockedLocomotive?.ConfigId);
        Assert.Empty(_marks.Shown);

        // Stepping back onto an owned one marks it, which showing the same one directly through
        // _preview did not.
        presenter.SelectPreviousLocomotive();
        Assert.Equal(owned[^1], _preview.SelectedObtainedLocomotive?.ItemId);
        Assert.Equal([owned[^1]], _marks.Shown);

        _game.Engine.Run(_preview.ShowLockedLocomotive(locked[^1]));
        // The end of the locked list wraps round to the first owned one.
        presenter.SelectNextLocomotive();
        Assert.Equal(owned[0], _preview.SelectedObtainedLocomotive?.ItemId);
    }

    [Fact]
    public void OnlyPickingAnOwnedLocomotiveEndsTheWaitAndObtainingTheLockedOneSelectsItsOwnedCopy()
    {
        RemoveAllLocomotives();
        var owned = Grant("Locomotive_1");
        _regions.SelectRegion("baltimore");
        var locked = _regions.SortedLockedLocomotives[0].ConfigId;

        // The second wait replaces the first, which ends with false, so code that waits must be
        // ready for an end without a choice.
        var replaced = _preview.WaitToSelectLocomotive();
        var wait = _preview.WaitToSelectLocomotive();
        Assert.False(_game.Engine.Run(replaced));

        // Showing a locked model changes the selection but leaves the wait open; the owned one
        // then completes it with true.
        _game.Engine.Run(_preview.ShowLockedLocomotive(locked));
        Assert.True(_preview.IsLockedLocomotiveSelected);
        Assert.False(wait.IsCompleted);
        _game.Engine.Run(_preview.ShowObtainedLocomotive(owned));
        Assert.True(_game.Engine.Run(wait));

        _game.Engine.Run(_preview.ShowLockedLocomotive(locked));
        var copy = Grant(locked);
        // The model is owned by now, so this moves the selection from the locked entry to the
        // inventory item whose id Grant returned.
        _preview.ReselectLocomotive();
        Assert.False(_preview.IsLockedLocomotiveSelected);
        Assert.Equal(copy, _preview.SelectedObtainedLocomotive?.ItemId);
    }

    [Fact]
    public void ThePriceListReportsWhatIsHeldAndTheCapacityLockCountsDown()
    {
        var presenter = Upgrade();
        var id = Grant("Locomotive_1");
        // The details match the price of 5 exactly and the 68 soft are one short of 69, so both
        // sides of the limit are covered.
        _game.Edit(context => context.Wallet.SetCurrency("NormalDetails", 5));
        _game.Edit(context => context.Wallet.SetCurrency("Soft", 68));

        var prices = presenter.GetUpgradePrices(id);
        Assert.Equal([("NormalDetails", 5, true), ("Soft", 69, false)], prices.Select(p => (p.Id, p.Amount, p.HasEnough)));
        Assert.Same(prices, presenter.GetUpgradePrices(id));

        // A removal without a lock must not count. If it took the counter to -1, two adds and one
        // removal would end on 0, and IsAnimateCapacity would be false too early.
        presenter.RemoveLockToCapacity();
        presenter.AddLockToCapacity();
        presenter.AddLockToCapacity();
        presenter.RemoveLockToCapacity();
        Assert.True(presenter.IsAnimateCapacity);
        presenter.RemoveLockToCapacity();
        Assert.False(presenter.IsAnimateCapacity);
    }

    [Fact]
    public void ASaleOfAllSparesOfATypeSellsInTheDepotsRegionAndAFailureFreesTheSelection()
    {
        var popup = new SellPopup();
        var rewards = new FailingRewards();
        var presenter = _game.Container.Create<LocomotiveDisassemblePresenter>(_preview, popup, rewards);
        RemoveAllLocomotives();
        Grant("Locomotive_1");
        Grant("Locomotive_1");
        _regions.SelectRegion("baltimore");

        popup.Answer = "Normal";
        _game.Engine.Run(presenter.ShowSellDuplicatePopup());
        _game.Engine.Step(2);

        Assert.Single(_game.Inventory.Get<Locomotive>(), l => l.LocomotiveConfigId == "Locomotive_1");
        Assert.Single(_regions.SortedObtainedLocomotives);
        // The exception thrown by FailingRewards is expected, so the engine's errors are taken
        // here before the test goes on.
        _game.Engine.TakeErrors();

        // The reward screens failed, yet the next sale's choice is not locked out.
        presenter.SelectDuplicateType("Rare");
        Assert.Equal("Rare", presenter.SelectedLocomotiveTypeId);
    }

    [Fact]
    public void TheOwnedLocomotivesWindowShowsOneButtonAtMostAndNoneAtTheTop()
    {
        RemoveAllLocomotives();
        var (low, top) = (Grant("Locomotive_1"), Grant("Locomotive_2", level: 10));
        _regions.SelectRegion("baltimore");
        var window = _game.Engine.Spawn(new ObtainedLocomotiveInfoWindow());

        (bool Money, bool Details, bool Upgrade) Buttons(string id, int details, int soft)
        {
            // Balances are set before the locomotive is shown, and a step follows so that the
            // window can refresh before its flags are read.
            _game.Edit(context => context.Wallet.SetCurrency("NormalDetails", details));
            _game.Edit(context => context.Wallet.SetCurrency("Soft", soft));
            _game.Engine.Run(_preview.ShowObtainedLocomotive(id));
            _game.Engine.Step();
            return (window.IsGetMoneyButtonActive, window.IsGetDetailsButtonActive, window.IsUpgradeButtonActive);
        }

        // With neither currency only the money button shows, so money is asked for before details.
        // Once there is enough of both, the upgrade button takes their place.
        Assert.Equal((true, false, false), Buttons(low, details: 0, soft: 0));
        Assert.Equal((false, true, false), Buttons(low, details: 0, soft: 1000));
        Assert.Equal((false, false, true), Buttons(low, details: 1000, soft: 1000));
        // At level 10 no button shows even with an empty wallet. The two checks after this one
        // read the window while it still shows top.
        Assert.Equal((false, false, false), Buttons(top, details: 0, soft: 0));
        Assert.True(window.IsMaxUpgrade);
        Assert.True(window.IsUniqueLocomotive);
    }

    private LocomotiveUpgradePresenter Upgrade() => _game.Container.Create<LocomotiveUpgradePresenter>(_preview, _marks);

    private void RemoveAllLocomotives() =>
        _game.Edit(context =>
        {
            // ToList copies the items first, because removing them while enumerating the inventory
            // could break the loop.
            foreach (var owned in context.Inventory.Get<Locomotive>().ToList())
                context.Inventory.Remove(owned.Id);
        });

    /// <summary>
    /// Finds the new item's id by comparing the inventory before and after. Single throws when
    /// nothing or more than one was added, so a bad grant fails here and not in a later check.
    /// </summary>
    private string Grant(string model, int level = 0)
    {
        var before = _game.Inventory.Get<Locomotive>().Select(locomotive => locomotive.Id).ToHashSet();
        _game.Engine.Run(_game.Get<ILocomotiveDataProvider>().AddLocomotiveAsync(model, 1, level));
        return _game.Inventory.Get<Locomotive>().Single(locomotive => !before.Contains(locomotive.Id)).Id;
    }

    private sealed class NewMarks : INewToPlayerAdapter
    {
        public List<string> Shown { get; } = [];

        public bool IsNew(string id) => !Shown.Contains(id);

        public Task MarkAsShown(string id)
        {
            Shown.Add(id);
            return Task.CompletedTask;
        }
    }

    private sealed class SellPopup : ISellDuplicateLocomotivePresenter
    {
        public string? Answer { get; set; }

        public Task<string?> Show() => Task.FromResult(Answer);
    }

    private sealed class FailingRewards : Quarrin.Presenters.Rewards.IRewardPresenter
    {
        /// <summary>
        /// Throws on the call itself instead of returning a faulted task, so the caller fails
        /// before it has anything to await.
        /// </summary>
        public Task ShowUnclaimedRewards() => throw new InvalidOperationException("No reward screen");

        public Task Claim(Quarrin.Presenters.Rewards.IUnclaimedRewardDto reward) => Task.CompletedTask;

        public Task ShowNextRewards() => Task.CompletedTask;
    }
}
