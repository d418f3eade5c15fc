/*
 * Shows one selected delivery or mining point and keeps the window's bindable values in step with
 * it. OnEnable loads the opened order and the amount in storage, then calls HandleUpdateData,
 * which Update repeats while a point is selected. That method updates the locomotive panel first
 * and then passes the panel's flags to the state view model. A delivery selection takes precedence
 * over a mining one in each branch, and the selection itself lives in the shared UI context, not
 * here.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>
/// The window that sends locomotives to one delivery or mining order. It reads the selected point every frame and drives
/// the locomotive panel and the state messages; the start itself happens on a locomotive card.
/// </summary>
public sealed class OrderStartWindow : UiWindowBase
{
    [Wired]
    internal OrderLocomotiveSelectionViewModel locomotivePanel = null!;

    [Wired]
    internal OrderStateViewModel stateViewModel = null!;

    [Wired]
    internal OrderResourceViewModel? resourceLine;

    [Wired]
    internal OrderInfoViewModelTemplate? orderInfoViewModel;

    [Wired]
    internal OrderInfoWidget? _orderInfoWidget;

    [Inject]
    private readonly IOrderStartWindowPresenter _orderStartWindowPresenter = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IDeliveryPointSelection _deliveryPointSelection = null!;

    [Inject]
    private readonly IMiningPointSelection _miningPointSelection = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrders = null!;

    [Inject]
    private readonly IOrdersAdapter _orders = null!;

    private bool _hasNotEnoughResources;
    private int _amountResourcesInStorage;
    private bool _isDoneDrivers;
    private bool _isProgressDrivers;
    private string _orderName = "";
    private string _personIcon = "";
    private string _resourceIcon = "";
    private int _progress;
    private int _resourceAmount;
    private float _progressPercent;
    private TimeSpan _leadTime;
    private bool _isShowPlus;
    private bool _isDeliveryOrder;
    /// <summary>
    /// Set by the first CallClose and cleared in OnEnable, so a window that is enabled again can be
    /// closed again.
    /// </summary>
    private bool _closing;
    /// <summary>
    /// Lives as long as the window: Awake hands it to the info widget and OnDestroy disposes it, so
    /// disabling and enabling the window leaves the subscriptions in place.
    /// </summary>
    private readonly CompositeDisposable _activeStateSubscriptions = new();

    public bool HasNotEnoughResources
    {
        get => _hasNotEnoughResources;
        private set => SetField(ref _hasNotEnoughResources, value);
    }

    public int AmountResourcesInStorage
    {
        get => _amountResourcesInStorage;
        set => SetField(ref _amountResourcesInStorage, value);
    }

    public bool IsDoneDrivers
    {
        get => _isDoneDrivers;
        private set => SetField(ref _isDoneDrivers, value);
    }

    public bool IsProgressDrivers
    {
        get => _isProgressDrivers;
        private set => SetField(ref _isProgressDrivers, value);
    }

    public string OrderName
    {
        get => _orderName;
        private set => SetField(ref _orderName, value);
    }

    public string PersonIcon
    {
        get => _personIcon;
        private set => SetField(ref _personIcon, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public int Progress
    {
        get => _progress;
        set => SetField(ref _progress, value);
    }

    public int ResourceAmount
    {
        get => _resourceAmount;
        private set => SetField(ref _resourceAmount, value);
    }

    /// <summary>Where the locomotive list is scrolled to; every window opens at its start.</summary>
    public Vector2 LocomotivesSelectionPosition
    {
        get;
        set
        {
            // Notifies on every assignment without comparing values, so the reset in OnEnable is
            // announced even when the position is already zero.
            field = value;
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// A fraction despite the name: 25 delivered of 100 gives 0.25, and a target of zero gives 0
    /// instead of a division by zero.
    /// </summary>
    public float ProgressPercent
    {
        get => _progressPercent;
        set => SetField(ref _progressPercent, value);
    }

    public TimeSpan LeadTime
    {
        get => _leadTime;
        private set => SetField(ref _leadTime, value);
    }

    public bool IsShowPlus
    {
        get => _isShowPlus;
        private set => SetField(ref _isShowPlus, value);
    }

    public bool IsDeliveryOrder
    {
        get => _isDeliveryOrder;
        private set => SetField(ref _isDeliveryOrder, value);
    }

    public OrderInfoViewModelTemplate? InfoViewModel => orderInfoViewModel;
    public OrderLocomotiveSelectionViewModel LocomotivePanel => locomotivePanel;

    /// <summary>
    /// Only drops the selection and does not call Close itself. The flag makes a repeated call do
    /// nothing; without it, a second call could find no selected point and
    /// ResetSelectedOrderClicked would throw.
    /// </summary>
    public override void CallClose()
    {
        if (_closing)
            return;
        _closing = true;
        ResetSelectedOrderClicked();
    }

    /// <summary>
    /// Needs a selected point and throws when there is none. Delivery is tested first, as in
    /// HandleUpdateData, so the point that is deselected is the one being shown.
    /// </summary>
    public void ResetSelectedOrderClicked()
    {
        if (_uiContext.DeliveryPointInfo.SelectedPoint is { } delivery)
            _deliveryPointSelection.DeselectDeliveryPoint(delivery.Id);
        else if (_uiContext.MiningPointInfo.SelectedPoint is { } mining)
            _miningPointSelection.DeselectMiningPoint(mining.Id);
        else
            throw new InvalidOperationException("Unknown order type");
    }

    protected override void Awake()
    {
        if (_orderInfoWidget.IsAlive())
            _orderInfoWidget.Setup(
                new SubscriptionHandler(_activeStateSubscriptions, this),
                _orderStartWindowPresenter.OrderInfo
            );
    }

    protected override void OnDestroy() => _activeStateSubscriptions.Dispose();

    protected override void OnEnable()
    {
        _closing = false;
        LocomotivesSelectionPosition = Vector2.Zero;
        if (_uiContext.DeliveryPointInfo.SelectedPoint is { } delivery)
        {
            _orderStartWindowPresenter.UpdateOpenedOrder(delivery.Id);
            AmountResourcesInStorage = (int)_wallet.GetCurrencyAmount(delivery.Resource.ResourceId);
            Progress = _deliveryOrders.GetDeliveryOrderProgress(delivery.Id);
            ProgressPercent = delivery.TargetResourceCount == 0 ? 0 : (float)Progress / delivery.TargetResourceCount;
        }
        else if (_uiContext.MiningPointInfo.SelectedPoint is { } mining)
        {
            // The header follows the mine's own order, not whichever order was open before.
            _orderStartWindowPresenter.UpdateOpenedOrder(mining.Id);
            AmountResourcesInStorage = (int)_wallet.GetCurrencyAmount(mining.Resource.ResourceId);
        }
        else
        {
            // Close is called directly because CallClose would go on to ResetSelectedOrderClicked,
            // which throws when nothing is selected.
            Close();
            return;
        }
        // Fills the values at once, so the window does not wait for the next Update to replace
        // those of an earlier order.
        HandleUpdateData();
    }

    protected override void Update()
    {
        if (_uiContext.DeliveryPointInfo.SelectedPoint is not null || _uiContext.MiningPointInfo.SelectedPoint is not null)
            HandleUpdateData();
    }

    /// <summary>
    /// Tolerates a missing selection: only the two job flags at the end are then refreshed. Both
    /// branches write IsDeliveryOrder, PersonIcon and IsShowPlus, because the window may have shown
    /// the other kind of order before.
    /// </summary>
    public void HandleUpdateData()
    {
        if (_uiContext.DeliveryPointInfo.SelectedPoint is { } delivery)
        {
            var progress = _deliveryOrders.GetDeliveryOrderProgress(delivery.Id);
            // Has to run before the code below reads the panel's AllLocomotives flags, which would
            // otherwise describe the previous refresh.
            locomotivePanel.UpdateDelivery(delivery, progress);
            Show(delivery);
            ShowInfo(delivery);
            IsDeliveryOrder = true;
            Progress = progress;
            ProgressPercent = delivery.TargetResourceCount == 0 ? 0 : (float)progress / delivery.TargetResourceCount;
            ResourceAmount = delivery.TargetResourceCount;
            OrderName = delivery.GroupId;
            PersonIcon = delivery.Person?.Icon ?? "";
            var stock = (int)_wallet.GetCurrencyAmount(delivery.Resource.ResourceId);
            // True when the wallet holds less than one of the resource or the panel reports that
            // all locomotives lack it, but only while something is left to deliver. With a target
            // of 100 and a progress of 100 it stays false even at a stock of 0.
            HasNotEnoughResources =
                (stock < 1 || locomotivePanel.AllLocomotivesHasNotEnoughResources) && progress < delivery.TargetResourceCount;
            IsShowPlus = AmountResourcesInStorage < delivery.TargetResourceCount - progress;
            orderInfoViewModel?.IsShowPlus = IsShowPlus;
            stateViewModel.UpdateDelivery(
                delivery,
                HasNotEnoughResources,
                locomotivePanel.AllLocomotivesHasFullWarehouse,
                locomotivePanel.AllLocomotivesOnAnotherOrder,
                locomotivePanel.IsNoAvailableLocomotivesForOrder
            );
        }
        else if (_uiContext.MiningPointInfo.SelectedPoint is { } mining)
        {
            // A mine that is not in the list of mining orders counts as not refilling.
            var refilling = _orders.MiningOrders.FirstOrDefault(order => order.Id == mining.Id)?.IsOrderReloading ?? false;
            locomotivePanel.UpdateMining(mining, refilling);
            Show(mining);
            ShowInfo(mining);
            IsDeliveryOrder = false;
            OrderName = mining.Id;
            PersonIcon = "";
            // Fixed for mining, yet still written, because a delivery shown earlier may have left
            // these flags true.
            HasNotEnoughResources = false;
            IsShowPlus = false;
            orderInfoViewModel?.IsShowPlus = false;
            stateViewModel.UpdateMining(
                mining,
                false,
                locomotivePanel.AllLocomotivesHasFullWarehouse,
                locomotivePanel.AllLocomotivesOnAnotherOrder,
                locomotivePanel.IsNoAvailableLocomotivesForOrder
            );
        }
        var jobs = _inventory.Get<OrderJob>();
        // All is true for an empty list, so the count is tested first. The flags cover every job
        // in the inventory, not just those of the shown order: three jobs with two completed set
        // IsProgressDrivers, three completed set IsDoneDrivers, and no jobs set neither.
        IsDoneDrivers = jobs.Count > 0 && jobs.All(job => job.IsCompleted);
        IsProgressDrivers = jobs.Count > 0 && !IsDoneDrivers;
    }

    /// <summary>The info view describes the saved order; an order that is not saved yet has nothing to describe.</summary>
    private void ShowInfo(BaseOrderConfig config)
    {
        if (orderInfoViewModel is not null && _inventory.Get<Order>(config.Id) is { } order)
            orderInfoViewModel.SetModel(order);
    }

    private void Show(BaseOrderConfig config)
    {
        resourceLine?.SetModel(config.Resource);
        ResourceIcon = config.Resource.ResourceIcon;
        LeadTime = config.LeadTime;
    }
}
