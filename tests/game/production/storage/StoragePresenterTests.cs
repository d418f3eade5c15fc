/*
 * Checks which popup a tap on a resource opens from the storage. StoragePresenter runs with the
 * real storage, adapters and factory provider of a GameFixture, while the windows it may open are
 * inert objects that record the calls made to them. Each case sets the level, sends one tap
 * through Show and then looks at which recorders were called.
 */
using Quarrin.Adapters.Production;
using Quarrin.Factories;
using Quarrin.Popups;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Tests.Game.Storage;

public sealed class StoragePresenterTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly IUiViewSwitchService _viewSwitch = Inert.Create<IUiViewSwitchService>();
    /// <summary>
    /// Written by hand because the presenter needs a true answer from it to go on to the store.
    /// </summary>
    private readonly GoBuild _build = new();
    private readonly IStationStorePresenter _store = Inert.Create<IStationStorePresenter>();
    private readonly IStorageResourcePresenter _storageResource = Inert.Create<IStorageResourcePresenter>();
    private readonly IResourceRedirectPresenter _redirect = Inert.Create<IResourceRedirectPresenter>();
    private readonly NotEnoughLevelWindowPresenter _notEnoughLevel;
    private readonly StoragePresenter _presenter;

    public StoragePresenterTests()
    {
        // Shares _viewSwitch with the storage presenter, so the level popup shows up as a SwitchTo
        // call on that one recorder.
        _notEnoughLevel = new NotEnoughLevelWindowPresenter(_viewSwitch);
        _presenter = new StoragePresenter(
            _game.Glimra.Storage,
            _game.Glimra,
            _redirect,
            Inert.Create<IResourceTransitionPresenter>(),
            _storageResource,
            Inert.Create<IStorageAnalytics>(),
            _viewSwitch,
            Inert.Create<IStorageIsFullPresenter>(),
            _game.Get<IStorageUpgradeUseCase>(),
            Inert.Create<IMissingResourcesFlow>(),
            _notEnoughLevel,
            _game.Get<IStorageAdapter>(),
            Inert.Create<IBuyMissingResourcesFlow>(),
            _build,
            _store,
            _game.Get<FactoryProvider>()
        );
    }

    public void Dispose()
    {
        // The presenter goes first, while the game services it was given still exist.
        _presenter.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Iron at level 1 is stopped by the level; at level 4 the level suffices but its factory is
    /// missing, so it leads to building. Coal, which needs no factory, opens the storage popup from
    /// the storage and the redirect from elsewhere.
    /// </summary>
    [Theory]
    [InlineData("Wood", 1, true, "level")]
    [InlineData("Iron", 1, true, "level")]
    [InlineData("Iron", 4, true, "build")]
    [InlineData("Coal", 1, true, "storage")]
    [InlineData("Coal", 1, false, "redirect")]
    [InlineData("IronOre", 1, true, "redirect")]
    public void A_tap_on_a_resource_leads_to_the_popup_that_fits(string resource, int level, bool fromStorage, string expected)
    {
        _game.Wallet.SetCurrency("Level", level);
        // With none held, IronOre is redirected even when tapped in the storage, unlike Coal.
        _game.Wallet.SetCurrency("IronOre", 0);
        _game.Engine.Run(_presenter.Show(resource, "tap", ResourceClickType.Storage, fromStorage));

        var shown = new Dictionary<string, bool>
        {
            ["level"] = Inert.CallsTo(_viewSwitch).Any(call => call.Name == nameof(IUiViewSwitchService.SwitchTo)),
            ["build"] = _build.Asked > 0,
            ["storage"] = Inert.CallsTo(_storageResource).Count > 0,
            ["redirect"] = Inert.CallsTo(_redirect).Count > 0,
        };
        // Compares the whole set of popups, so a tap that opens a second one fails as well as a
        // tap that opens the wrong one.
        Assert.Equal([expected], shown.Where(entry => entry.Value).Select(entry => entry.Key));
        if (expected == "level")
            Assert.Equal(4, _notEnoughLevel.RequiredLevel.Value);
        // Going to build a missing product's factory opens the store on its factories.
        Assert.Equal(
            expected == "build" ? [nameof(IStationStorePresenter.ShowStationFactoriesStoreWindow)] : [],
            Inert.CallsTo(_store).Select(call => call.Name)
        );
    }

    private sealed class GoBuild : IBuildResourcePresenter
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Counts the question and answers it at once, so the presenter continues within the same
        /// run.
        /// </summary>
        public Task<bool> Show(string resourceId)
        {
            Asked++;
            return Task.FromResult(true);
        }
    }
}
