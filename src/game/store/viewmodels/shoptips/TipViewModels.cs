using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.TipsPresenters;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.TipsViewModels;

/// <summary>
/// Asks for tips every frame while none is on screen, and shows the first in its widget until it has been seen. While a lesson holds
/// tips back, or a window or popup stands over the HUD, none starts, and one on screen goes, so that no tip lies under a lesson's
/// page or a popup's dimming.
/// </summary>
public sealed class TipService : Component, IDisposable
{
    [Inject]
    private readonly ITipsPresenter _tipsPresenter = null!;

    [Inject]
    private readonly Quarrin.ViewStateMachine.IViewStateMachine _viewStates = null!;

    [Wired]
    internal TipViewModel _widget = null!;

    private bool _isShow;
    private CancellationTokenSource? _cts;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cts?.Cancel();
        _cts?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    protected override void Update()
    {
        if (_isShow)
        {
            // A lesson page that comes up while a tip shows takes the tip away.
            if (IsHeldBack)
                _cts?.Cancel();
            return;
        }
        _tipsPresenter.CheckTips();
        if (!_tipsPresenter.HasTips() || IsHeldBack)
            return;
        _cts?.Cancel();
        _cts = new();
        Show(_cts.Token).Forget();
    }

    protected override void OnDisable() => _cts?.Cancel();

    private bool IsHeldBack => _tipsPresenter.IsHeldBack || !_viewStates.IsOnDefaultState;

    private async Task Show(CancellationToken token)
    {
        _isShow = true;
        try
        {
            var tip = _tipsPresenter.GetFirstSortedByOrderTip();
            _widget.SetModel(tip);
            await _widget.ShowTip(token);
            if (_tipsPresenter.HasTips() && _tipsPresenter.GetFirstSortedByOrderTip() == tip)
                _tipsPresenter.DequeueTip();
        }
        finally
        {
            _isShow = false;
        }
    }
}

/// <summary>The tip itself: it shows a while, then hides; a tap opens the shop where its product is.</summary>
public sealed class TipViewModel : StatefulWidget<TipDto>
{
    public const string LOOT_BOX_TIP_TYPE = "LootBoxTip";

    [Inject]
    private readonly ITipsPresenter _tipsProvider = null!;

    [Wired]
    internal WidgetAnimation? _showAnimation;

    [Wired]
    internal WidgetAnimation? _hideAnimation;

    [Wired]
    internal float _animationDuration = 4;

    private bool _isShow;

    public bool IsShow
    {
        get => _isShow;
        private set => SetField(ref _isShow, value);
    }

    protected override void Awake()
    {
        WhenInState<LootBoxTipViewModel>(state => state.Setup(Model));
        WhenInState<DriverTipViewModel>(state => state.Setup(Model));
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        if (Model.TipType == LOOT_BOX_TIP_TYPE)
            SelectState<LootBoxTipViewModel>();
        else
            SelectState<DriverTipViewModel>();
    }

    public void TipClicked()
    {
        if (Model is { } tip)
            _tipsProvider.TipClicked(tip).Forget();
    }

    public async Task ShowTip(CancellationToken token)
    {
        IsShow = true;
        SetModel(_tipsProvider.GetFirstSortedByOrderTip());
        if (_showAnimation is not null)
            await _showAnimation.Play();
        if (!token.IsCancellationRequested && !await Wait.Seconds(_animationDuration, token).WasCancelled())
        {
            if (_hideAnimation is not null && !token.IsCancellationRequested)
                await _hideAnimation.Play();
        }
        IsShow = false;
    }
}

/// <summary>The face of a tip, with its icon and caption.</summary>
public abstract class TipStateViewModel : BaseViewModelStateTemplate
{
    private string _icon = "";
    private string _lidText = "";
    private bool _isShow;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string LidText
    {
        get => _lidText;
        private set => SetField(ref _lidText, value);
    }

    public bool IsShow
    {
        get => _isShow;
        private set => SetField(ref _isShow, value);
    }

    public void Setup(TipDto tip)
    {
        Icon = tip.Icon;
        LidText = tip.LidText;
        IsShow = true;
    }

    public void TipClicked() => IsShow = false;
}

/// <summary>A tip for a permanent driver.</summary>
public sealed class DriverTipViewModel : TipStateViewModel;

/// <summary>A tip for a locomotive box.</summary>
public sealed class LootBoxTipViewModel : TipStateViewModel;
