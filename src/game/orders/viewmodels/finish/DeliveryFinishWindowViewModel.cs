/*
 * Shows the finished delivery held in the UI context and collects its rewards on a click. Refresh
 * runs on enable and on every update, but refills the view only when the context holds another
 * config instance than _config. CollectClick starts Collect, which plays the animations if they
 * are wired and then has the presenter take the rewards. IsProcessing blocks a second start
 * meanwhile, and the HUD lock is held from enable to disable.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.ViewCollectionData;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>
/// The window of a finished delivery: its customer and rewards, and the button that collects them. One collect runs at a
/// time, and a failed one frees the button again, so the rewards are neither taken twice nor held back.
/// </summary>
public sealed class DeliveryFinishWindowViewModel : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer? rewardContainer;

    [Wired]
    internal DeliveryFinishWindowAnimations? animations;

    [Wired]
    internal DeliveryOrderCharacterViewModel? characterViewModel;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Inject]
    private readonly IRegionHudPresenter _regionHudPresenter = null!;

    private DeliveryConfig? _config;
    private IDisposable? _hudLock;
    private bool _isProcessing;
    private readonly List<BaseRewardData> _rewardConfigs = [];
    private string _orderName = "";

    public IReadOnlyList<BaseRewardData> Rewards => _rewardConfigs;

    public string OrderName
    {
        get => _orderName;
        private set => SetField(ref _orderName, value);
    }

    public bool IsProcessing
    {
        get => _isProcessing;
        private set => SetField(ref _isProcessing, value);
    }

    public void CollectClick()
    {
        if (IsProcessing || _config is null)
            return;
        // The config goes in as an argument, because OnDisable clears the field and may do so
        // while a collect is still running.
        Collect(_config).Forget();
    }

    protected override void OnEnable()
    {
        _hudLock = _regionHudPresenter.Lock();
        IsProcessing = false;
        Refresh();
    }

    protected override void OnDisable()
    {
        _hudLock?.Dispose();
        _hudLock = null;
        // Forgetting the config makes the next enable fill the view again, even for the same
        // delivery.
        _config = null;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_uiContext.DeliveryPointInfo.FinishedPoint is not { } config || ReferenceEquals(config, _config))
            return;
        _config = config;
        characterViewModel?.SetModel(config.Person!);
        OrderName = config.GroupId;
        _rewardConfigs.Clear();
        foreach (var (reward, amount) in config.RewardConfigs)
            if (_deliveryOrdersPresenter.IsAvailableForSeasonPass(reward.Id))
                _rewardConfigs.Add(RewardFactory.Create(reward, amount));
        rewardContainer?.SyncWithCollection(_rewardConfigs);
        // The list is refilled in place and its reference stays the same, so the change has to be
        // announced by hand.
        OnPropertyChanged(nameof(Rewards));
    }

    private async Task Collect(DeliveryConfig config)
    {
        IsProcessing = true;
        try
        {
            // The animations get a copy, since Refresh may clear the list while they are still
            // awaited.
            if (animations is not null)
                await animations.PlayCollect([.. _rewardConfigs]);
            // A generated delivery is a DeliveryConfig too, so the narrower type has to be tested
            // to reach its own collect call.
            if (config is GeneratedDeliveryConfig)
                await _deliveryOrdersPresenter.CollectGeneratedOrderDelivery(config.Id, config.RegionId);
            else
                await _deliveryOrdersPresenter.CollectDelivery(config.Id, config.RegionId);
        }
        finally
        {
            IsProcessing = false;
        }
    }
}
