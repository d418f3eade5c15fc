/*
 * Runs the leased driver offer on a panel, from its appearance to the flight of the icon after a
 * purchase. DriverOnPanelOfferViewModel polls the presenter in Update and shows or hides its
 * content, with IsBlocked suspending the polling. A purchase sets IsBlocked and raises OnShow when
 * it returns without an exception. BuyDriverPanelAnimation listens to that event, plays the flight
 * and clears IsBlocked, so the two components depend on each other for the panel to resume.
 */
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>
/// Offers a leased driver on the trains panel or the order panel while every driver is busy. It follows the presenter
/// every frame, except while a purchase or its hiding is under way.
/// </summary>
public sealed class DriverOnPanelOfferViewModel : Component, IDisposable
{
    [Inject]
    private readonly ITemporaryDriverOutsideStorePresenter _temporaryDriverOutsideStorePresenter = null!;

    [Inject]
    private readonly ITrainPanelPresenter _trainPanelExpander = null!;

    [Wired]
    internal Tolvek.Widgets.WidgetAnimation? _showWidgetAnimation;

    [Wired]
    internal Tolvek.Widgets.WidgetAnimation? _hideWidgetAnimation;

    [Wired]
    internal Tolvek.Widgets.WidgetAnimation? _idleWidgetAnimation;

    [Wired]
    internal PriceButtonWidget _priceButton = null!;

    [Wired]
    internal Node _content = null!;

    [Wired]
    internal bool _isTrainPanel;

    private readonly Tolvek.Core.Api.Utils.CompositeDisposable _disposables = new();

    /// <summary>Lets go of the price button's bindings; destroying it does this too.</summary>
    public void Dispose()
    {
        _disposables.Dispose();
    }

    private bool _isShow;
    /// <summary>
    /// The price button is bound once in the component's life, not at each showing, so bindings do
    /// not pile up in _disposables.
    /// </summary>
    private bool _isInitialized;
    private IDisposable? _click;

    /// <summary>
    /// Raised after a purchase call returns, not when the panel appears. IsBlocked is still true
    /// then, and the subscriber has to clear it.
    /// </summary>
    public event Action? OnShow;

    public bool IsBlocked { get; set; }

    /// <summary>
    /// Switches the content only on a real change; OnEnable applies the present value again without
    /// that test.
    /// </summary>
    public bool IsShow
    {
        get => _isShow;
        set
        {
            if (_isShow == value)
                return;
            _isShow = value;
            _content.SetActive(value);
        }
    }

    public void PurchaseClicked() => Purchase().Forget();

    public void TryHide()
    {
        if (IsShow)
            Hide();
    }

    /// <summary>
    /// The click subscription lives from enable to disable, whereas the button's setup lasts until
    /// Dispose.
    /// </summary>
    protected override void OnEnable()
    {
        _content.SetActive(_isShow);
        _click = _priceButton.OnClick.Subscribe(PurchaseClicked);
    }

    /// <summary>
    /// Clears the block, so that a panel disabled in the middle of a purchase or hiding follows the
    /// presenter again once enabled.
    /// </summary>
    protected override void OnDisable()
    {
        _click?.Dispose();
        IsBlocked = false;
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// A panel of the trains kind waits until the trains panel is expanded. After that there are
    /// four cases: an offer not yet shown is set up and shown, one already shown is left alone, a
    /// shown panel without an offer is hidden, and a hidden one stays hidden.
    /// </summary>
    protected override void Update()
    {
        if ((_isTrainPanel && !_trainPanelExpander.TrainPanelExpanded) || !Node.ActiveInHierarchy || IsBlocked)
            return;
        var presenter = _temporaryDriverOutsideStorePresenter;
        if (presenter.CanShow)
        {
            if (IsShow)
                return;
            if (!_isInitialized && presenter.Dto?.PriceButtons.FirstOrDefault() is { } product)
            {
                _priceButton.Setup(new SubscriptionHandler(_disposables, this), product.PriceButton);
                _isInitialized = true;
            }
            Show().Forget();
        }
        else if (IsShow)
            Hide();
    }

    /// <summary>
    /// IsShow is set before the first await, so the next frame's Update finds the panel shown and
    /// does not start the animation again.
    /// </summary>
    private async Task Show()
    {
        IsShow = true;
        if (_showWidgetAnimation is not null)
            await _showWidgetAnimation.Play();
        if (_idleWidgetAnimation is not null)
            await _idleWidgetAnimation.Play();
    }

    private void Hide() => HideAnimated().Forget();

    /// <summary>
    /// The block keeps Update from starting a second hide, or a show, while the animation plays.
    /// The content is switched off only afterwards, or the animation would not be seen.
    /// </summary>
    private async Task HideAnimated()
    {
        IsBlocked = true;
        if (_hideWidgetAnimation is not null)
            await _hideWidgetAnimation.Play();
        IsShow = false;
        IsBlocked = false;
    }

    /// <summary>
    /// The block is set before the first await, so the panel stays in place while the purchase
    /// runs, even if CanShow turns false because the driver is now hired. It is lifted here only on
    /// an exception; otherwise that is left to the OnShow subscriber.
    /// </summary>
    private async Task Purchase()
    {
        IsBlocked = true;
        try
        {
            if (_isTrainPanel)
                await _temporaryDriverOutsideStorePresenter.PurchaseFromTrainPanel();
            else
                await _temporaryDriverOutsideStorePresenter.PurchaseFromOrderPanel();
            OnShow?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            // A failed purchase, a skipped ad among them, must not leave the panel stuck where it is.
            IsBlocked = false;
        }
    }
}

/// <summary>After a purchase from a panel, a driver's icon flies from the panel to its target, and the panel follows again.</summary>
public sealed class BuyDriverPanelAnimation : Component, IDisposable
{
    [Inject]
    private readonly PresentersLayer.Services.ITransferAnimationFeature _transferAnimationFeature = null!;

    [Wired]
    internal Node _startPoint = null!;

    [Wired]
    internal Node _targetPoint = null!;

    [Wired]
    internal DriverOnPanelOfferViewModel _driverPanelViewModel = null!;

    [Wired]
    internal string _icon = "icons/drivers";

    private CancellationTokenSource? _cts;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cts?.Cancel();
        _cts?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// Each enabling makes a new source, because one cancelled by OnDisable cannot be used again.
    /// </summary>
    protected override void OnEnable()
    {
        _cts = new CancellationTokenSource();
        _driverPanelViewModel.OnShow += Show;
    }

    protected override void OnDisable()
    {
        _cts?.Cancel();
        _driverPanelViewModel.OnShow -= Show;
    }

    public void Show() => Play().Forget();

    /// <summary>
    /// Both positions are read when the flight starts. Cancellation is expected when the component
    /// is disabled, so it is swallowed. The finally block frees the panel however the flight ends;
    /// without it the panel would stay blocked until its next disable.
    /// </summary>
    private async Task Play()
    {
        try
        {
            await _transferAnimationFeature.Play(
                PresentersLayer.Services.TransferAnimationType.OneIconsLine,
                _icon,
                _startPoint.Position,
                _targetPoint.Position,
                _cts?.Token ?? default
            );
        }
        catch (OperationCanceledException) { }
        finally
        {
            _driverPanelViewModel.IsBlocked = false;
        }
    }
}
