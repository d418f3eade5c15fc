/*
 * Keeps the window in step with the selected factory. OnEnable and a change of selection run
 * FullRefresh, which caches the factory and its level config, fills the panels and marks the
 * resources as shown; after that Update polls the level, the production timer, the ad lock and the
 * boost price. The boost handlers use the FactoryId and SecondsToCreate that those passes left
 * behind. FinishNow holds a confirmation open across frames, so it shares a cancellation source
 * and a timer with Update, which cancels it when the selection or the running timer changes.
 */
using Core.Flow;
using Quarrin.Ads;
using Quarrin.Factories.Controllers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Providers;
using Quarrin.Popups;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.Views.ViewModels.Factories;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;
using Constants = Quarrin.Model.Constants;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.UiWindows;

/// <summary>
/// The window of the selected factory: what it makes now and how long that takes, its queue, its finished products and its
/// recipes. It changes nothing itself; every action goes through a factory route or the boost controller.
/// </summary>
public sealed class FactoryWindow : UiWindowBase
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly ITimerService _timerService = null!;

    [Inject]
    private readonly IAdsService _adsService = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IOpenShopService _openShopService = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourcesFlow = null!;

    [Inject]
    private readonly IGlimraQuarrin _glimra = null!;

    [Inject]
    private readonly IHardConfirmationPurchasePresenter _hardConfirmation = null!;

    [Inject]
    private readonly IBoostProcessMiniController _boostProcess = null!;

    [Inject]
    private readonly IUpdatableBoostPriceFactory _boostPrices = null!;

    [Wired]
    internal FactoryRecipesPanel recipesPanel = null!;

    [Wired]
    internal FactoryInputPanel inputPanel = null!;

    [Wired]
    internal FactoryOutputPanel outputPanel = null!;

    [Wired]
    internal string screen = "factory_window";

    /// <summary>
    /// Filled by Recache and so null until a factory is first selected, in spite of the declared
    /// type; Update checks for that. Clearing the selection leaves the last factory here.
    /// </summary>
    private FactoryItem _factory = null!;
    private FactoryLevelConfig _level = null!;
    private FactoryLevelConfig? _nextLevel;
    /// <summary>
    /// The open confirmation's source and, below, the timer it was opened for. They are set and
    /// cleared as a pair, and null means that no confirmation is being watched.
    /// </summary>
    private CancellationTokenSource? _confirmation;
    private ITimerModel? _confirmedTimer;

    private string _factoryId = "";
    private string _factoryName = "";
    private bool _isMaxLevel;
    private bool _hasProduction;
    private bool _isWarning;
    private bool _isInProgress;
    private string _creationIcon = "";
    private string _creationItem = "";
    private int _creationItemCount;
    private TimeSpan _timeSpanToCreate;
    private int _secondsToCreate;
    private BigInteger _priceGetNow;
    private bool _hasMoney;
    private bool _hasAdsTimeout;
    private TimeSpan _adsTimeout;
    private bool _hasAds;
    private bool _hasBoostProcessByAds;

    public string FactoryId
    {
        get => _factoryId;
        private set => SetField(ref _factoryId, value);
    }

    public string FactoryName
    {
        get => _factoryName;
        private set => SetField(ref _factoryName, value);
    }

    public bool IsMaxLevel
    {
        get => _isMaxLevel;
        private set => SetField(ref _isMaxLevel, value);
    }

    public bool HasProduction
    {
        get => _hasProduction;
        private set => SetField(ref _hasProduction, value);
    }

    public bool IsWarning
    {
        get => _isWarning;
        private set => SetField(ref _isWarning, value);
    }

    public bool IsInProgress
    {
        get => _isInProgress;
        private set => SetField(ref _isInProgress, value);
    }

    public string CreationIcon
    {
        get => _creationIcon;
        private set => SetField(ref _creationIcon, value);
    }

    public string CreationItem
    {
        get => _creationItem;
        private set => SetField(ref _creationItem, value);
    }

    public int CreationItemCount
    {
        get => _creationItemCount;
        private set => SetField(ref _creationItemCount, value);
    }

    public TimeSpan TimeSpanToCreate
    {
        get => _timeSpanToCreate;
        private set => SetField(ref _timeSpanToCreate, value);
    }

    public int SecondsToCreate
    {
        get => _secondsToCreate;
        private set => SetField(ref _secondsToCreate, value);
    }

    public BigInteger PriceGetNow
    {
        get => _priceGetNow;
        private set => SetField(ref _priceGetNow, value);
    }

    public bool HasMoney
    {
        get => _hasMoney;
        private set => SetField(ref _hasMoney, value);
    }

    public bool HasAdsTimeout
    {
        get => _hasAdsTimeout;
        private set => SetField(ref _hasAdsTimeout, value);
    }

    public TimeSpan AdsTimeout
    {
        get => _adsTimeout;
        private set => SetField(ref _adsTimeout, value);
    }

    public bool HasAds
    {
        get => _hasAds;
        private set => SetField(ref _hasAds, value);
    }

    public bool HasBoostProcessByAds
    {
        get => _hasBoostProcessByAds;
        private set => SetField(ref _hasBoostProcessByAds, value);
    }

    public void ShowFactoryRecipesPopupClicked() =>
        _appRouter.Run(new AppPath("GameSceneUI/ShowFactoryRecipesPopup?id=" + FactoryId)).Forget();

    public void ShowFactoryUpgradePopupClicked() =>
        _appRouter.Run(new AppPath("GameSceneUI/ShowFactoryUpgradePopup?id=" + FactoryId)).Forget();

    public void ShowConfirmBoostFactoryPopupClicked() => FinishNow().Forget();

    public void BoostProcessByAdsClicked() =>
        _appRouter
            .Run(new AppPath($"Factory/BoostProcessByAds?factoryId={FactoryId}&seconds={SecondsToCreate}&screen={screen}"))
            .Forget();

    public void ShowHardWindowClicked() => _openShopService.OpenShopWithHardCategory("other").Forget();

    public void ShowNotEnoughMoneyPopupClicked() => NotEnoughMoney().Forget();

    public void MarkResourcesAsShownToPlayerAsyncClicked() =>
        _appRouter.Run(new AppPath("Factory/MarkResourcesAsShownToPlayerAsync?factoryId=" + FactoryId)).Forget();

    public void UpdateProductionView()
    {
        if (string.IsNullOrWhiteSpace(_factory.ProcessId))
        {
            IsInProgress = false;
            CreationIcon = "";
            // Nothing runs, so there is no price to fall short of. Update leaves this as it is
            // while it finds no timer.
            HasMoney = true;
            return;
        }
        var resource = _configService.Get<ResourceConfig>(_factory.ProcessId);
        IsInProgress = true;
        CreationIcon = resource?.Icon ?? "";
        CreationItem = _factory.ProcessId;
        CreationItemCount = resource?.PackCapacity ?? 0;
    }

    public void UpdateViewModel()
    {
        // A different config id means that the factory has moved to another level, so the cached
        // level has to be replaced before the panels below are given it.
        if (_factory.ConfigId != _level.Id)
            Recache();
        recipesPanel.UpdateData(_level);
        inputPanel.UpdateData(_factory, _level);
        outputPanel.UpdateData(_factory, _level);
        _nextLevel = _level.NextLevelConfig;
        IsMaxLevel = _nextLevel is null;
        // Read after outputPanel.UpdateData, since the count comes from the panel and would
        // otherwise be that of the previous state.
        HasProduction = outputPanel.GetOutputDoneCount() > 0;
        // The output is full while something is still being made: with 4 places in the level, 4
        // entries and a running process give true, 3 entries give false.
        IsWarning = _factory.ProductionSlots.Count >= _level.ProductionSlots && !string.IsNullOrWhiteSpace(_factory.ProcessId);
    }

    protected override void Awake() => HasBoostProcessByAds = _glimra.Factories.HasBoostProcessByAds;

    protected override void OnEnable()
    {
        // No selection is held as an empty string, which skips the full refresh here and in
        // Update.
        FactoryId = _factoryProvider.SelectedFactoryId ?? "";
        _factoryProvider.OnChanged += UpdateViewModel;
        if (FactoryId.Length > 0)
            FullRefresh();
    }

    protected override void OnDisable() => _factoryProvider.OnChanged -= UpdateViewModel;

    protected override void Update()
    {
        if (FactoryId != (_factoryProvider.SelectedFactoryId ?? ""))
        {
            // FinishNow reads FactoryId after its wait, so the open confirmation is cancelled
            // before the id changes; otherwise a yes given for the old factory would boost the new
            // one.
            CancelConfirmation();
            FactoryId = _factoryProvider.SelectedFactoryId ?? "";
            if (FactoryId.Length > 0)
                FullRefresh();
        }
        if (_factory is null)
            return;
        UpdateViewModel();
        HasAdsTimeout = _timerService.HasTimer(Constants.TimersSource.FactoryAdsLock);
        AdsTimeout = HasAdsTimeout ? _timerService.GetTimer(Constants.TimersSource.FactoryAdsLock).TimeLeft : TimeSpan.Zero;
        // True during the ad lock even when no ad is loaded, so HasAds alone does not mean that
        // one can be watched now; HasAdsTimeout tells the two cases apart.
        HasAds = _adsService.IsRewardedLoaded || HasAdsTimeout;
        var processId = _factory.ProcessId;
        var timer = string.IsNullOrWhiteSpace(processId) ? null : FindTimer(processId);
        // A confirmation is for the production that was running when it opened: once that ends, its price means nothing.
        if (_confirmedTimer is not null && !ReferenceEquals(timer, _confirmedTimer))
            CancelConfirmation();
        if (timer is null)
            return;
        TimeSpanToCreate = timer.TimeLeft;
        // Rounded up, so that a started second counts as a whole one: 12.2 seconds left gives 13,
        // and 0.3 gives 1. The price on the next line is computed from this value, so it must be
        // set first.
        SecondsToCreate = (int)MathF.Ceiling((float)TimeSpanToCreate.TotalSeconds);
        PriceGetNow = _configService.GetBoostPrice(SecondsToCreate);
        HasMoney = _wallet.GetCurrencyAmount(Constants.Currencies.Hard) >= PriceGetNow;
    }

    private void FullRefresh()
    {
        // Recache comes first because both updates read the factory and level it stores.
        Recache();
        UpdateViewModel();
        UpdateProductionView();
        MarkResourcesAsShownToPlayerAsyncClicked();
    }

    private void Recache()
    {
        // FactoryId must name a factory that the provider knows; a null item would throw on the
        // next line.
        _factory = _factoryProvider.GetFactoryItem(FactoryId)!;
        _level = _factory.Config;
        FactoryName = _level.FactoryNameInUpgrade;
    }

    /// <summary>
    /// Gives null for a missing timer instead of asking the service for it. Update compares the
    /// result by reference, which relies on the service returning the same object for as long as
    /// one timer runs.
    /// </summary>
    private ITimerModel? FindTimer(string taskId) => _timerService.HasTimer(taskId) ? _timerService.GetTimer(taskId) : null;

    private async Task FinishNow()
    {
        var processId = _factory.ProcessId;
        var timer = string.IsNullOrWhiteSpace(processId) ? null : FindTimer(processId);
        if (timer is null)
            return;
        // One confirmation is live at a time: a second click cancels the first before it opens its
        // own.
        CancelConfirmation();
        // The local copy lets this call recognise its own source after the wait, when the field
        // may hold a later one or null.
        var confirmation = _confirmation = new CancellationTokenSource();
        _confirmedTimer = timer;
        var handle = _boostPrices.GetBoostPrice(TimeSpan.FromSeconds(SecondsToCreate), out var price);
        try
        {
            var confirmed = await _hardConfirmation.Show(price, confirmation.Token, HardPurchase.SpeedUp(FactoryName));
            // Only the call that still owns the fields clears them; after a cancel and a new click
            // they belong to the newer confirmation, which Update must go on watching.
            if (_confirmation == confirmation)
                (_confirmation, _confirmedTimer) = (null, null);
            // The token is checked as well as the answer, in case a yes arrives after a cancel.
            // SecondsToCreate is read afresh, so a confirmation opened at 90 seconds and accepted
            // at 80 boosts 80.
            if (confirmed && !confirmation.IsCancellationRequested)
                await _boostProcess.BoostProcess(FactoryId, SecondsToCreate, screen);
        }
        finally
        {
            // Released only after the boost has finished, and also when the popup or the boost
            // throws.
            handle.Dispose();
        }
    }

    private async Task NotEnoughMoney()
    {
        // The handle is kept until the popup that was given the price has ended, hence the release
        // in finally rather than straight after this call.
        var handle = _boostPrices.GetBoostPrice(TimeSpan.FromSeconds(SecondsToCreate), out var price);
        try
        {
            await _missingResourcesFlow.ShowNotEnoughCurrencyPopup(Constants.Currencies.Hard, price, "BoostFactory", false);
        }
        finally
        {
            handle.Dispose();
        }
    }

    /// <summary>
    /// Cancels the token and clears both fields, so the waiting FinishNow finds that it no longer
    /// owns them. With no confirmation open it has no effect.
    /// </summary>
    private void CancelConfirmation()
    {
        _confirmation?.Cancel();
        (_confirmation, _confirmedTimer) = (null, null);
    }
}
