/*
 * Draws a delivery order's pin from its model and redraws it when the completed, locked or
 * in-progress value changes. A redraw sets the background first and the lower panel second, and
 * both test the same conditions in the same order: locked, completed, new to the player, in
 * progress, then common. Lower panels are made when their look is first needed, then kept and
 * switched on and off. Subscribe must run before SetState, because panels made later are bound
 * through the handler that it stores.
 */
using Quarrin.Tutorial.Pointers;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Widgets;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>
/// The pin over a delivery order's point. It takes one of five looks (locked by level, done, new to the player, under way with its
/// countdown, or the delivery's progress), shows the highlight on request, and plays its waiting animation while the player is awaited.
/// </summary>
public abstract class BaseDeliveryPointViewModel<T> : UiSubscribedReactiveViewModelTemplate<T>
    where T : OrderMapIconDto
{
    [Inject]
    private readonly IInputService _inputService = null!;

    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal WidgetAnimation? _loopAnimation;

    [Wired]
    internal Image? _personIcon;

    [Wired]
    internal Color _defaultIconColor = Color.White;

    [Wired]
    internal Color _lockedIconColor = Color.White;

    [Wired]
    internal Image resourceIcon = null!;

    /// <summary>
    /// Shown for the done, in-progress and common looks, and hidden for the locked and new ones.
    /// </summary>
    [Wired]
    internal Node resourceDefaultState = null!;

    [Wired]
    internal Template? _highlightEffectDeliveryPointTemplate;

    [Wired]
    internal Node? _highlightHolder;

    [Wired]
    internal Node? _eventBg;

    [Wired]
    internal Button _selectButton = null!;

    [Wired]
    internal BaseIconUIViewModel _iconUIViewModel = null!;

    /// <summary>Lets a tutorial hand find the pin by its order's id.</summary>
    [Wired]
    internal TutorialHandPointer? _tutorialPointer;

    [Wired]
    internal Image _bgImage = null!;

    [Wired]
    internal Color _bgCommon,
        _bgDone,
        _bgInProgress,
        _bgLock,
        _bgNew;

    [Wired]
    internal Node _stateRoot = null!;

    /// <summary>
    /// The common, in-progress and lock templates must carry TwoValueWidget, InProgressViewModel
    /// and LockedByLevelViewModel, which SetState requires of the copies; the other two are used as
    /// plain nodes.
    /// </summary>
    [Wired]
    internal Template _lowerPanelCommonTemplate = null!,
        _lowerPanelDoneTemplate = null!,
        _lowerPanelInProgressTemplate = null!,
        _lowerPanelLockTemplate = null!,
        _lowerPanelNewTemplate = null!;

    /// <summary>
    /// Each panel is null until its look is first shown, so code that touches them has to allow for
    /// null.
    /// </summary>
    private TwoValueWidget? _lowerPanelCommon;
    private Node? _lowerPanelDone;
    private InProgressViewModel? _lowerPanelInProgress;
    private LockedByLevelViewModel? _lowerPanelLock;
    private Node? _lowerPanelNew;
    /// <summary>
    /// Kept from Subscribe so that a panel made during a later redraw can still be bound to the
    /// model.
    /// </summary>
    private SubscriptionHandler _subscriptionHandler;
    private bool _highlightSpawned;
    /// <summary>
    /// A plain field, not a subscribed value: setting it redraws nothing, so a subclass that
    /// changes it must also call SetBgState and SetState.
    /// </summary>
    private protected bool _isNewToPlayer;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        _subscriptionHandler = subscriptionHandler;
        _iconUIViewModel.Id = Model.WorldViewId;
        if (_tutorialPointer is not null)
            _tutorialPointer.Id = Model.OrderId;
        _iconUIViewModel.IsAvailable = true;
        subscriptionHandler.Subscribe(Model.IsCompleted, _ => Refresh());
        subscriptionHandler.Subscribe(Model.IsLockedByLevel, _ => Refresh());
        subscriptionHandler.Subscribe(Model.InProgress, _ => Refresh());
        if (_personIcon is not null)
            subscriptionHandler.Bind(Model.IconPerson, _personIcon);
        subscriptionHandler.Bind(Model.ResourceIcon, resourceIcon);
        subscriptionHandler.Subscribe(Model.IsHighlighted, SetHighlightState);
        // Only an event's pin has a festive background to show.
        if (_eventBg is not null)
            subscriptionHandler.BindActivity(Model.IsEvent, _eventBg);
        // Only panels that already exist are bound here; the others are null and get their binding
        // in SetState when they are made.
        _lowerPanelLock?.Setup(subscriptionHandler, _inputService, Model.RequiredLevel);
        _lowerPanelInProgress?.Subscribe(subscriptionHandler, Model.TimeLeft);
        _lowerPanelCommon?.Setup(subscriptionHandler, Model.Progress, Model.Goal);

        // Both halves have to run together, or the background and the lower panel could show
        // different looks.
        void Refresh()
        {
            SetBgState();
            SetState();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The component can be enabled before it has a model, and the animation's state is read
        // from the model.
        if (Model is not null)
            UpdateAppearanceState();
    }

    /// <summary>
    /// The first matching condition wins, so an order that is both locked and completed gets the
    /// locked background. Keep this order the same as in SetState.
    /// </summary>
    public void SetBgState()
    {
        if (Model.IsLockedByLevel.Value)
        {
            _bgImage.Color = _bgLock;
            resourceDefaultState.SetActive(false);
            Tint(_lockedIconColor);
        }
        else
        {
            // Set for all unlocked looks, which undoes the locked tint when the level is reached.
            Tint(_defaultIconColor);
            if (Model.IsCompleted.Value)
                Show(_bgDone);
            else if (_isNewToPlayer)
            {
                _bgImage.Color = _bgNew;
                resourceDefaultState.SetActive(false);
                return;
            }
            else if (Model.InProgress.Value)
                Show(_bgInProgress);
            else
                Show(_bgCommon);
        }
        UpdateAppearanceState();

        // Shared by the looks that also show the resource; the locked and new looks set the colour
        // themselves and hide it.
        void Show(Color background)
        {
            _bgImage.Color = background;
            resourceDefaultState.SetActive(true);
        }
    }

    /// <summary>The waiting animation plays while the order is new to the player or waits to be collected.</summary>
    public void UpdateAppearanceState()
    {
        if (_loopAnimation is null)
            return;
        // The result of Play is discarded, so the caller does not wait for the animation to end.
        if (_isNewToPlayer || Model.IsCompleted.Value)
            _ = _loopAnimation.Play();
        else
            _loopAnimation.Stop();
    }

    /// <summary>
    /// Shows the one lower panel that fits the model. An order that is completed while InProgress
    /// is still true gets the done panel, since completion is tested first.
    /// </summary>
    public void SetState()
    {
        // Everything is hidden first, because the branches below only switch a panel on and would
        // otherwise leave the previous one visible.
        DeactivateAllStates();
        if (Model.IsLockedByLevel.Value)
        {
            if (_lowerPanelLock is null)
            {
                _lowerPanelLock = Create(_lowerPanelLockTemplate).Require<LockedByLevelViewModel>();
                // Binding happens once, at creation; later visits to this look only switch the
                // panel on.
                _lowerPanelLock.Setup(_subscriptionHandler, _inputService, Model.RequiredLevel);
            }
            _lowerPanelLock.Node.SetActive(true);
        }
        else if (Model.IsCompleted.Value)
            (_lowerPanelDone ??= Create(_lowerPanelDoneTemplate)).SetActive(true);
        else if (_isNewToPlayer)
            (_lowerPanelNew ??= Create(_lowerPanelNewTemplate)).SetActive(true);
        else if (Model.InProgress.Value)
        {
            if (_lowerPanelInProgress is null)
            {
                _lowerPanelInProgress = Create(_lowerPanelInProgressTemplate).Require<InProgressViewModel>();
                // Bound at creation, so the countdown keeps its subscription while the panel is
                // hidden by another look.
                _lowerPanelInProgress.Subscribe(_subscriptionHandler, Model.TimeLeft);
            }
            _lowerPanelInProgress.Node.SetActive(true);
        }
        else
        {
            if (_lowerPanelCommon is null)
            {
                _lowerPanelCommon = Create(_lowerPanelCommonTemplate).Require<TwoValueWidget>();
                _lowerPanelCommon.Setup(_subscriptionHandler, Model.Progress, Model.Goal);
            }
            _lowerPanelCommon.Node.SetActive(true);
        }
    }

    /// <summary>The effect is made at the first call, whatever it asks, and never again; its holder shows only while highlighted.</summary>
    public void SetHighlightState(bool highlighted)
    {
        // Without a holder the effect has no parent, so the request is dropped and the spawned
        // flag stays false.
        if (_highlightHolder is null)
            return;
        _highlightHolder.SetActive(highlighted);
        if (_highlightSpawned)
            return;
        // Set even when there is no template, so later calls only switch the holder.
        _highlightSpawned = true;
        if (_highlightEffectDeliveryPointTemplate is not null)
            _contentLoader.Instantiate(_highlightEffectDeliveryPointTemplate, _highlightHolder);
    }

    /// <summary>
    /// Panels that have not been made yet are skipped, not created.
    /// </summary>
    public void DeactivateAllStates()
    {
        _lowerPanelCommon?.Node.SetActive(false);
        _lowerPanelDone?.SetActive(false);
        _lowerPanelInProgress?.Node.SetActive(false);
        _lowerPanelLock?.Node.SetActive(false);
        _lowerPanelNew?.SetActive(false);
    }

    /// <summary>
    /// Copies are placed under the state root.
    /// </summary>
    private Node Create(Template template) => _contentLoader.Instantiate(template, _stateRoot);

    /// <summary>
    /// Colours the person's icon alone, and does nothing on pins without one.
    /// </summary>
    private void Tint(Color color)
    {
        if (_personIcon is not null)
            _personIcon.Color = color;
    }
}
