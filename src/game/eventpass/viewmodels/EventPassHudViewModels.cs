/*
 * Connects the event pass's presenters to what the player sees outside the pass window: a HUD
 * button with tips, a world map label, and a deals spot with its icon. The button and the label
 * bind presenter values to wired nodes in Subscribe, and share one pattern: the season picture
 * comes on one stream, the lock state on another, and both handlers end in Tint. The deals spot
 * registers icon data with the map drawing feature while it is enabled, and the icon's view model
 * takes its id from such data.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.Presenters.EventPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.EventPass;

/// <summary>The event pass's HUD button: shown and locked by the pass, with its badge, countdown, season picture and tips.</summary>
public sealed class EventPassHudButton : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IEventPassHudButtonPresenter _presenter = null!;

    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal Node activityRoot = null!;

    [Wired]
    internal Node lockRoot = null!;

    [Wired]
    internal Node bgRoot = null!;

    [Wired]
    internal NotificationsWidget notificationsWidget = null!;

    [Wired]
    internal EventPassTipsWidget? tipsWidget;

    [Wired]
    internal Button[] openEventPassButton = [];

    [Wired]
    internal FormattedTimeSpanProperty timeToEnd = null!;

    [Wired]
    internal Color _activeButtonColor = Color.White;

    [Wired]
    internal Color _lockedButtonColor = Color.White;

    [Wired]
    internal TransferBasePointViewModel? _targetPointForTransferAnimation;

    /// <summary>
    /// The picture now under bgRoot, kept so that the next one can replace it. It is null until the
    /// first non-null template arrives.
    /// </summary>
    private Node? _currentBg;
    /// <summary>
    /// The graphic of that picture, fetched again at each load. While it is null, Tint does
    /// nothing.
    /// </summary>
    private Graphic? _iconColor;

    protected override void OnEnable() => _presenter.OnButtonAppear();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        notificationsWidget.Setup(subscriptionHandler, _presenter.NotificationsCount, _presenter.IsLocked);
        // The tips are optional: a layout without the widget skips this call and the rest of the
        // button is bound as usual.
        tipsWidget?.Setup(subscriptionHandler, _presenter);
        timeToEnd.Subscribe(subscriptionHandler, _presenter.TimeToEnd);
        subscriptionHandler.BindActivity(_presenter.IsButtonVisible, activityRoot);
        subscriptionHandler.BindActivity(_presenter.IsLocked, lockRoot);
        subscriptionHandler.Subscribe(_presenter.CurrentBgPrefab, LoadBg);
        // The picture loads with the season, so its tint is applied to each picture as it comes, not once.
        subscriptionHandler.Subscribe(_presenter.IsLocked, _ => Tint());
        // The animation target is optional too. Its id follows PassPoint, and a null point id is
        // passed on as an empty string.
        if (_targetPointForTransferAnimation is { } target)
            subscriptionHandler.Subscribe(_presenter.PassPoint, id => target.SetId(id ?? ""));
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(openEventPassButton, _presenter.OpenEventPassWindow);

    /// <summary>
    /// Swaps the season picture: the old instance is destroyed before the new one is created, so
    /// the fields hold one picture at a time. A null template returns early and leaves the present
    /// picture in place.
    /// </summary>
    private void LoadBg(Template? asset)
    {
        if (asset is null)
            return;
        _currentBg?.Destroy();
        _currentBg = _contentLoader.Instantiate(asset, bgRoot);
        _iconColor = _currentBg.Get<Graphic>();
        // A fresh instance has its prefab's own colour. If the lock value came before the picture,
        // the Tint it caused found no graphic, so the colour has to be applied here.
        Tint();
    }

    /// <summary>
    /// Reads the current lock value instead of taking it as an argument, so the lock stream and
    /// LoadBg get the same result in whichever order they run.
    /// </summary>
    private void Tint() => _iconColor?.Color = _presenter.IsLocked.Value ? _lockedButtonColor : _activeButtonColor;
}

/// <summary>The tips beside the HUD button, which say why the pass cannot open yet, or that a reward waits.</summary>
public sealed class EventPassTipsWidget : Component
{
    [Wired]
    internal string finishScenarioHeaderKey = "";

    [Wired]
    internal string finishScenarioDescKey = "";

    [Wired]
    internal string notInternetHeaderKey = "";

    [Wired]
    internal string notInternetDescKey = "";

    [Wired]
    internal string notLevelHeaderKey = "";

    [Wired]
    internal string notLevelDescKey = "";

    [Wired]
    internal string finishRegionOrdersHeaderKey = "";

    [Wired]
    internal string finishRegionOrdersDescKey = "";

    [Wired]
    internal string newRewardTextKey = "";

    /// <summary>
    /// The header and description are one pair shared by the four tips; only the panel differs. A
    /// second tip therefore replaces the texts that the first one set.
    /// </summary>
    [Wired]
    internal LocalizedProperty tipHeader = null!;

    [Wired]
    internal LocalizedProperty tipDesc = null!;

    [Wired]
    internal LocalizedProperty notificationText = null!;

    [Wired]
    internal ExpandPanelWidget showFinishScenarioTip = null!;

    [Wired]
    internal ExpandPanelWidget showNotInternetTip = null!;

    [Wired]
    internal ExpandPanelWidget showNotLevelTip = null!;

    [Wired]
    internal ExpandPanelWidget showFinishRegionOrdersTip = null!;

    [Wired]
    internal ExpandPanelWidget showRewardNotification = null!;

    /// <summary>
    /// Ties each presenter event to one panel. The subscriptions are given to the handler, which
    /// owns them from then on, so a new handler needs a new call.
    /// </summary>
    public void Setup(SubscriptionHandler handler, IEventPassEventsPresenter presenter)
    {
        handler.Handle(
            presenter.FinishScenarioTooltip.Subscribe(() =>
                ShowTip(finishScenarioHeaderKey, finishScenarioDescKey, showFinishScenarioTip)
            )
        );
        handler.Handle(
            presenter.NotConnectedToInternetTooltip.Subscribe(() =>
                ShowTip(notInternetHeaderKey, notInternetDescKey, showNotInternetTip)
            )
        );
        handler.Handle(
            presenter.NotEnoughLevelTooltip.Subscribe(() => ShowTip(notLevelHeaderKey, notLevelDescKey, showNotLevelTip))
        );
        // This tip's event carries a value: the region becomes the argument of the description,
        // while the header takes none.
        handler.Handle(
            presenter.FinishRegionOrdersTooltip.Subscribe(region =>
                ShowTip(finishRegionOrdersHeaderKey, finishRegionOrdersDescKey, showFinishRegionOrdersTip, region)
            )
        );
        handler.Handle(presenter.NewRewardAvailable.Subscribe(PlayReward));
    }

    /// <summary>
    /// Builds the texts first and plays the panel last, so that it opens with its own words.
    /// Without extra values, as for the internet tip, arguments is an empty array and the
    /// description is built from its key alone.
    /// </summary>
    private void ShowTip(string header, string description, ExpandPanelWidget panel, params object?[] arguments)
    {
        tipHeader.AddKey(header).Build();
        tipDesc.AddKey(description).AddArgs(arguments).Build();
        panel.PlayShow();
    }

    /// <summary>
    /// Has a text and a panel of its own, so a reward notice leaves the header and description of a
    /// tip untouched.
    /// </summary>
    private void PlayReward()
    {
        notificationText.AddKey(newRewardTextKey).Build();
        showRewardNotification.PlayShow();
    }
}

/// <summary>The event's name and countdown on the world map, locked or open.</summary>
public sealed class EventPassWorldMapNotifierViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IEventPassWorldMapNotifierPresenter _presenter = null!;

    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal Node widgetRoot = null!;

    [Wired]
    internal Node eventAvailableState = null!;

    [Wired]
    internal Node eventLockedState = null!;

    [Wired]
    internal Node bgRoot = null!;

    [Wired]
    internal LocalizedProperty eventAvailableHeaderText = null!;

    [Wired]
    internal LocalizedProperty eventLockedHeaderText = null!;

    [Wired]
    internal FormattedTimeSpanProperty timeToEnd = null!;

    [Wired]
    internal Color _activeButtonColor = Color.White;

    [Wired]
    internal Color _lockedButtonColor = Color.White;

    /// <summary>
    /// Picture and graphic work as a pair: LoadBg replaces both together, and both are null before
    /// the first picture.
    /// </summary>
    private Node? _currentBg;
    private Graphic? _iconColor;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        timeToEnd.Subscribe(subscriptionHandler, _presenter.TimeToEnd);
        subscriptionHandler.BindActivity(_presenter.IsVisible, widgetRoot);
        // One value switches two nodes: the locked node is passed first and the available node
        // second.
        subscriptionHandler.BindActivity(_presenter.IsEventLocked, eventLockedState, eventAvailableState);
        // Both headers get the region's name whichever of them is showing, so a change of the lock
        // needs no new text.
        subscriptionHandler.BindToText(_presenter.RegionName, [eventAvailableHeaderText, eventLockedHeaderText]);
        subscriptionHandler.Subscribe(_presenter.EventBgPrefab, LoadBg);
        // A lock change recolours the picture already shown; a picture that comes later is
        // coloured by LoadBg.
        subscriptionHandler.Subscribe(_presenter.IsEventLocked, _ => Tint());
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    /// <summary>
    /// The order matters: destroy the old picture, create the new one, fetch its graphic, then
    /// tint. Tinting earlier would colour the graphic of the destroyed picture. A null template
    /// changes nothing.
    /// </summary>
    private void LoadBg(Template? asset)
    {
        if (asset is null)
            return;
        _currentBg?.Destroy();
        _currentBg = _contentLoader.Instantiate(asset, bgRoot);
        _iconColor = _currentBg.Get<Graphic>();
        Tint();
    }

    private void Tint() => _iconColor?.Color = _presenter.IsEventLocked.Value ? _lockedButtonColor : _activeButtonColor;
}

/// <summary>Starts the season's event train when its scene starts.</summary>
public sealed class EventTrainActivator : Component
{
    [Inject]
    private readonly IEventTrainPresenter _presenter = null!;

    protected override void Start() => _presenter.Run();
}

/// <summary>The deals spot on the event map: its icon is drawn while it is enabled, and a tap opens the deals.</summary>
public sealed class EventPassDealsMapEntryPoint : Component
{
    /// <summary>
    /// What the map drawing feature is given for one icon. The id is the name of the spot's point
    /// node, so two spots whose points share a name would give equal ids.
    /// </summary>
    public sealed class DealsOnMapIconData(string worldViewId) : IIconWorldData
    {
        public string WorldViewId => worldViewId;
        public int SortingOrder => 1;
    }

    [Inject]
    private readonly IDrawMapIconsFeature _drawMapIcons = null!;

    [Inject]
    private readonly IEventPassMapObjectPresenter _presenter = null!;

    [Wired]
    internal Node point = null!;

    [Wired]
    internal Tolvek.Core.Optional.SceneTouching.SceneObjectTouchHandler touchHandler = null!;

    /// <summary>
    /// Made once in Awake and used for both Add and Remove, so the feature is asked to remove the
    /// same object it was given.
    /// </summary>
    private DealsOnMapIconData? _dealsOnMapIconData;

    protected override void Awake()
    {
        _dealsOnMapIconData = new DealsOnMapIconData(point.Name);
        // The touch listener lasts from Awake to OnDestroy, while the icon comes and goes with
        // OnEnable and OnDisable.
        touchHandler.onObjectClick.AddListener(_presenter.Click);
    }

    /// <summary>
    /// Relies on Awake having made the data already, which is why the null warning is silenced.
    /// </summary>
    protected override void OnEnable() => _drawMapIcons.Add(_dealsOnMapIconData!);

    protected override void OnDisable() => _drawMapIcons.Remove(_dealsOnMapIconData!);

    /// <summary>
    /// The method group makes a new delegate here, but it equals the one added in Awake, because
    /// target and method are the same.
    /// </summary>
    protected override void OnDestroy() => touchHandler.onObjectClick.RemoveListener(_presenter.Click);
}

/// <summary>The deals spot's icon on the map, whose tap leads where the spot's does.</summary>
public sealed class EventPassDealsMapViewModel : BaseViewModelTemplate<EventPassDealsMapEntryPoint.DealsOnMapIconData>
{
    [Inject]
    private readonly IEventPassMapObjectPresenter _presenter = null!;

    [Wired]
    internal Button touchZone = null!;

    private string _worldViewId = "";

    public string WorldViewId
    {
        get => _worldViewId;
        set => SetField(ref _worldViewId, value);
    }

    /// <summary>
    /// Copies the id out of the model through the property, so the change goes through SetField and
    /// not straight into the field.
    /// </summary>
    public override void UpdateModel() => WorldViewId = Model.WorldViewId;

    protected override void Awake() => touchZone.OnClick.AddListener(_presenter.Click);

    protected override void OnDestroy() => touchZone.OnClick.RemoveListener(_presenter.Click);
}
