/*
 * Fills a container with cards from the factory provider's configs, and refills it when that
 * provider reports a change or the wallet reports a new level. Both subscriptions last from
 * OnEnable to OnDisable, and OnEnable ends with a Refresh to catch up on whatever changed while
 * the window was off. Between refreshes, Update calls UpdateView on the cards already in the
 * container.
 */
using Core.Flow;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Every factory the player owns, one card each, kept in step with factory changes and level-ups.</summary>
public sealed class BuildingsWindow : UiWindowBase
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Wired]
    internal CollectionContainer factoriesViewContainer = null!;

    private int _playerLevel;

    public int PlayerLevel
    {
        get => _playerLevel;
        private set => SetField(ref _playerLevel, value);
    }

    /// <summary>Ordered by their order as text, highest first; read afresh at each refresh, so that new factories appear.</summary>
    private IEnumerable<FactoryLevelConfig> Factories =>
        _factoryProvider.GetAllFactories().OrderByDescending(config => config.Order, StringComparer.CurrentCulture);

    public Task MarkAllFactoriesAsShownToPlayerAsyncClicked() =>
        _appRouter.Run(new AppPath("Factory/MarkAllFactoriesAsShownToPlayerAsync"));

    public Task MarkAllResourcesAsShownToPlayerAsyncClicked() =>
        _appRouter.Run(new AppPath("Factory/MarkAllResourcesAsShownToPlayerAsync"));

    protected override void OnEnable()
    {
        base.OnEnable();
        _factoryProvider.OnChanged += Refresh;
        _wallet.OnCurrencyChanged += OnCurrencyChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _factoryProvider.OnChanged -= Refresh;
        _wallet.OnCurrencyChanged -= OnCurrencyChanged;
    }

    protected override void Update()
    {
        for (var i = 0; i < factoriesViewContainer.Count; i++)
            if (factoriesViewContainer[i] is FactoryViewModelTemplate card)
                card.UpdateView();
    }

    /// <summary>
    /// The wallet reports changes by currency id, and the player's level is one of those ids, so a
    /// level-up arrives here; other currencies leave the list alone.
    /// </summary>
    private void OnCurrencyChanged(string id)
    {
        if (id == Constants.Currencies.Level)
            Refresh();
    }

    private void Refresh()
    {
        PlayerLevel = _playerProvider.Level;
        // Factories is a lazy query, so ToList runs it once and hands over a fixed snapshot. Order
        // sorts as text, so descending puts "9" ahead of "10".
        factoriesViewContainer.SyncWithCollection(Factories.ToList());
    }
}
