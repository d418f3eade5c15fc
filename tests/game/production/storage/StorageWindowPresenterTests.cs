/*
 * Checks what the storage window and the HUD storage button report, with both presenters built by
 * hand on the storage adapter of a running GameFixture. Each test changes the wallet or the stock
 * through the game's own services and then reads the presenter's values. xUnit creates a new
 * instance of the class for each test, so the game starts afresh and Dispose ends it.
 */
using Quarrin.Adapters.Production;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Features.Storage;
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Tests.Game.Storage;

public sealed class StorageWindowPresenterTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_upgrade_is_offered_from_the_level_it_needs_and_never_at_the_top()
    {
        var factory = new CountableDtoFactory(Inert.Create<IAsyncAssets>(), _game.Get<ICountablesAdapter>());
        using var presenter = new StorageWindowPresenter(
            Inert.Create<IUiViewSwitchService>(),
            _game.Glimra,
            _game.Get<IStorageAdapter>(),
            Inert.Create<IStorageAnalytics>(),
            Inert.Create<Presenters.Production.IStoragePresenter>(),
            factory
        );
        Assert.Equal(3, presenter.RequiredLevelToUpgrade.Value);
        Assert.False(presenter.CanUpgrade.Value);
        _game.Wallet.SetCurrency("Level", 3);
        // The level was written straight to the wallet, so the test raises the storage event
        // itself before it reads CanUpgrade again.
        _game.Get<IStorageAdapter>().StorageLevelChanged.Fire();
        Assert.True(presenter.CanUpgrade.Value);

        _game.Engine.Run(_game.Get<IStorageCheatsProvider>().UpgradeToMaxLevel());
        _game.Get<IStorageAdapter>().StorageLevelChanged.Fire();
        Assert.True(presenter.IsMaxLevel.Value);
        Assert.False(presenter.CanUpgrade.Value);
        Assert.Equal(0, presenter.UpgradePrice.Value);
    }

    [Fact]
    public void The_hud_notice_shows_exactly_while_the_storage_is_full()
    {
        using var hud = new HudStorageButtonPresenter(_game.Get<IStorageAdapter>(), Inert.Create<ICallToActionAnalytics>());
        Assert.False(hud.HasAnyNotifications.Value);
        var storage = _game.Get<IStorageAdapter>();
        // The amount is exactly the free space, capacity less count, so the storage ends full
        // whatever stock a new player starts with. Taking out a single unit afterwards is then
        // enough to clear the notice.
        _game.Engine.Run(
            _game.Get<IStorageDataProviderTemporary>().AddResource("Coal", storage.TotalCapacity - storage.TotalCount)
        );
        Assert.True(hud.HasAnyNotifications.Value);
        Assert.Equal(1, hud.NotificationsCount.Value);
        _game.Engine.Run(_game.Get<IStorageRemoveResourcesUseCase>().Execute("Coal", 1));
        Assert.False(hud.HasAnyNotifications.Value);
    }
}
