using Quarrin.DrawMapIconsFeature;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;

/// <summary>
/// The pin over a mining point: the resource it yields, lifted aside by the countdown while a train is on its way, and the refill
/// countdown after a trip. A tap opens the point's window.
/// </summary>
public sealed class MiningPointViewModel : UiSubscribedReactiveViewModelTemplate<MiningPointDto>
{
    [Inject]
    private readonly IMapIconsMiningPresenter _presenter = null!;

    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal ResourceIconWidget _resourceIconWidget = null!;

    [Wired]
    internal BaseIconUIViewModel _iconUIViewModel = null!;

    [Wired]
    internal Node _inProgressTimer = null!;

    [Wired]
    internal Rect _mainPosition = null!,
        _inProgressPosition = null!,
        _resourceHolder = null!;

    [Wired]
    internal Graphic? _inProgressTimerColor;

    [Wired]
    internal Image? _resourceReloadImage;

    [Wired]
    internal LocalizedProperty _timeLeft = null!,
        _timeReload = null!;

    /// <summary>The refill look shows while the point refills, the other one while it does not.</summary>
    [Wired]
    internal Node? _reloadingState,
        _readyState;

    [Wired]
    internal Button _clickZone = null!;

    [Wired]
    internal Template? _highlightEffectTemplate;

    [Wired]
    internal Rect? _highlightHolder;

    /// <summary>Lets a tutorial hand find the pin by its order's id.</summary>
    [Wired]
    internal Quarrin.Tutorial.Pointers.TutorialHandPointer? _tutorialPointer;

    private bool _highlightSpawned;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_clickZone, () => _presenter.SelectOrder(Model));

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        _iconUIViewModel.Id = Model.WorldViewId;
        _iconUIViewModel.IsAvailable = true;
        if (_tutorialPointer is not null)
            _tutorialPointer.Id = Model.OrderId;
        if (Model.Resource.Value is { } resource)
            _resourceIconWidget.SetModel(subscriptionHandler, resource.BgIcon, resource.Icon, resource.Name, resource.NameColor);
        subscriptionHandler.BindActivity(Model.IsOrderReloading, _reloadingState, _readyState);
        subscriptionHandler.Subscribe(Model.TimeLeft, time => _timeLeft.AddArgs(InProgressViewModel.Format(time)).Build());
        subscriptionHandler.Subscribe(Model.TimeReload, time => _timeReload.AddArgs(InProgressViewModel.Format(time)).Build());
        subscriptionHandler.Subscribe(
            Model.InProgress,
            inProgress =>
            {
                _inProgressTimer.SetActive(inProgress);
                _resourceHolder.AnchoredPosition = (inProgress ? _inProgressPosition : _mainPosition).AnchoredPosition;
                PlaceHighlight();
            }
        );
        subscriptionHandler.Subscribe(Model.IsOrderReloading, _ => PlaceHighlight());
        subscriptionHandler.Subscribe(Model.IsHighlighted, SetHighlightState);
        if (_resourceReloadImage is not null)
            subscriptionHandler.Subscribe(
                Model.Resource,
                countable => _resourceReloadImage.Sprite = countable?.Icon.Value ?? _resourceReloadImage.Sprite
            );
        subscriptionHandler.Bind(Model.TimerColor, _inProgressTimerColor);
    }

    /// <summary>While a train is out or the point refills, the highlight sits where the countdowns are.</summary>
    private void PlaceHighlight()
    {
        if (_highlightHolder is null)
            return;
        var busy = Model.InProgress.Value || Model.IsOrderReloading.Value;
        _highlightHolder.AnchoredPosition = (busy ? _inProgressPosition : _mainPosition).AnchoredPosition;
    }

    /// <summary>The effect is made at the first call, whatever it asks, and never again; its holder shows only while highlighted.</summary>
    private void SetHighlightState(bool highlighted)
    {
        if (_highlightHolder is null)
            return;
        _highlightHolder.Node.SetActive(highlighted);
        if (_highlightSpawned)
            return;
        _highlightSpawned = true;
        if (_highlightEffectTemplate is not null)
            _contentLoader.Instantiate(_highlightEffectTemplate, _highlightHolder.Node);
    }
}
