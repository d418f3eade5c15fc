/*
 * Connects the player's own clan window, its list rows and its tabs to presenters and row models.
 * Values travel one way, from reactive properties through Subscribe into labels, images and nodes;
 * clicks travel back to presenter methods. Rows don't know their tab: they raise static events
 * carrying an id, which the tab view models attach to presenters in SubscribeUi and detach through
 * an action given to the handler. The tabs fill their containers from a presenter's collection,
 * once on Subscribe and again whenever the presenter signals an update.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.Corporations
{
    /// <summary>
    /// Has no state beyond its wired parts: the open tab, the counts and the permissions live in
    /// the presenter, and the window only redraws from them.
    /// </summary>
    public sealed class MyCorporationInfoWindowViewModel : CorporationWindowViewModel<IMyCorporationInfoWindowPresenter>
    {
        /// <summary>
        /// The null! initialisers only quiet the compiler's null check. A wired field really holds
        /// null until it is assigned from outside, so it must not be used in a constructor or
        /// initialiser.
        /// </summary>
        [Wired]
        internal Node _memberTab = null!;

        [Wired]
        internal Node _memberTabButtonDefaultState = null!;

        [Wired]
        internal Node _memberTabButtonPressedState = null!;

        [Wired]
        internal Button _memberTabButton = null!;

        [Wired]
        internal Node _inviteTab = null!;

        [Wired]
        internal Node _inviteTabButtonDefaultState = null!;

        [Wired]
        internal Node _inviteTabButtonPressedState = null!;

        [Wired]
        internal Button _inviteTabButton = null!;

        [Wired]
        internal Text _descriptionLabel = null!;

        [Wired]
        internal Node _joinTypeOpenState = null!;

        [Wired]
        internal Node _joinTypeInviteToClanState = null!;

        [Wired]
        internal LocalizedProperty _languageNameLocalizedProperty = null!;

        [Wired]
        internal Image _languageImage = null!;

        [Wired]
        internal CorporationWidget _corporationWidget = null!;

        [Wired]
        internal LocalizedProperty _memberCountLocalizedProperty = null!;

        [Wired]
        internal LocalizedProperty _minLevelLocalizedProperty = null!;

        [Wired]
        internal Node _leaveGroup = null!;

        /// <summary>
        /// Starts as an empty array, as the labels do, so with no badges wired the loops over them
        /// simply do nothing.
        /// </summary>
        [Wired]
        internal Node[] _notificationGroups = [];

        [Wired]
        internal Text[] _notificationLabels = [];

        [Wired]
        internal Button _leaveButton = null!;

        [Wired]
        internal Button _cancelButton = null!;

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            // A tab click changes no node itself. It asks the presenter for the tab, and the nodes
            // follow when the presenter's Tab property reports the value to ShowTab.
            handler.Bind(_memberTabButton, () => _presenter.SetTab(MyCorporationInfoWindowTab.Members));
            handler.Bind(_inviteTabButton, () => _presenter.SetTab(MyCorporationInfoWindowTab.Invites));
            handler.Bind(_leaveButton, _presenter.OnLeaveClick);
            handler.Bind(_cancelButton, _presenter.OnCancelClick);
        }

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Subscribe(_presenter.Tab, ShowTab);
            // One count drives all the wired badges: at 3 the groups show and the labels read "3";
            // at 0 the groups are hidden, though the labels are still written.
            handler.Subscribe(
                _presenter.NewInviteCount,
                count =>
                {
                    foreach (var group in _notificationGroups)
                        group.SetActive(count > 0);
                    foreach (var label in _notificationLabels)
                        label.Value = $"{count}";
                }
            );
            // A clan without a description gives null, which becomes empty text so that the label
            // doesn't keep the previous one.
            handler.Subscribe(_presenter.Description, description => _descriptionLabel.Value = description ?? "");
            // Each node is tested on its own value, so a join type other than these two hides both
            // nodes.
            handler.Subscribe(
                _presenter.JoinType,
                joinType =>
                {
                    _joinTypeOpenState.SetActive(joinType == GameLogicLayer.CommonTypes.JoinType.Open);
                    _joinTypeInviteToClanState.SetActive(joinType == GameLogicLayer.CommonTypes.JoinType.InviteToCorporation);
                }
            );
            handler.Subscribe(_presenter.LanguageLocalizationName, name => _languageNameLocalizedProperty.AddArgs(name).Build());
            handler.Bind(_presenter.LanguageIcon, _languageImage);
            // Count and limit share one text but change separately, so either one triggers the
            // redraw. The reported value is ignored because ShowMembers reads both from the
            // presenter.
            handler.Subscribe(_presenter.MemberCount, _ => ShowMembers());
            handler.Subscribe(_presenter.MemberLimit, _ => ShowMembers());
            handler.Subscribe(_presenter.MinLevel, level => _minLevelLocalizedProperty.AddArgs(level).Build());
            handler.BindActivity(_presenter.LeaveAvailable, _leaveGroup);
            // This flag governs only the tab's button; which tab content is open is still decided
            // by Tab.
            handler.BindActivity(_presenter.InviteTabAvailable, _inviteTabButton.Node);
            // The widget gets this window's handler, so its bindings are registered with the same
            // handler as the window's own.
            _corporationWidget.Setup(handler, _presenter.CorporationInfoDto);
        }

        /// <summary>
        /// Closing takes the same route as the cancel button, so the presenter handles both in one
        /// place.
        /// </summary>
        protected override void Close() => _presenter.OnCancelClick();

        /// <summary>
        /// Argument order matters to the localized text: the count comes first, then the limit, for
        /// example 12 and 50.
        /// </summary>
        private void ShowMembers() =>
            _memberCountLocalizedProperty.AddArgs(_presenter.MemberCount.Value, _presenter.MemberLimit.Value).Build();

        /// <summary>
        /// Sets all six nodes from one flag, so exactly one tab is open and its button alone looks
        /// pressed. Whatever isn't Members is shown as the invite tab; a third enum value would
        /// need its own branch here.
        /// </summary>
        private void ShowTab(MyCorporationInfoWindowTab tab)
        {
            var members = tab == MyCorporationInfoWindowTab.Members;
            _memberTab.SetActive(members);
            _memberTabButtonDefaultState.SetActive(!members);
            _memberTabButtonPressedState.SetActive(members);
            _inviteTab.SetActive(!members);
            _inviteTabButtonDefaultState.SetActive(members);
            _inviteTabButtonPressedState.SetActive(!members);
        }
    }

    /// <summary>A row of the player's own clan, which also marks the player and shows the score.</summary>
    public sealed class MyCorporationMemberViewModel : CorporationMemberViewModel
    {
        [Wired]
        internal Node _myState = null!;

        [Wired]
        internal LocalizedProperty _scoreLocalizedProperty = null!;

        [Wired]
        internal Node _scoreState = null!;

        /// <summary>
        /// Hides the base row's event of the same name with a separate one. Listeners of the base
        /// event don't hear clicks on these rows, and MemberTabViewModel must subscribe through
        /// this class.
        /// </summary>
        public static new event Action<string>? ClickEvent;

        /// <summary>
        /// Replaces the base handling without calling it, so a click raises only the event declared
        /// here.
        /// </summary>
        public override void OnClick()
        {
            // A row whose model has no id ignores the click, so listeners receive only non-null
            // ids.
            if (Model.Id is { } id)
                ClickEvent?.Invoke(id);
        }

        protected override void Subscribe(SubscriptionHandler handler)
        {
            // The base call sets up the bindings shared with ordinary member rows; without it only
            // the three additions below would be active.
            base.Subscribe(handler);
            handler.BindActivity(Model.Me, _myState);
            handler.Subscribe(Model.Score, score => _scoreLocalizedProperty.AddArgs(score).Build());
            handler.BindActivity(Model.ScoreVisible, _scoreState);
        }
    }

    /// <summary>
    /// A row for an invite that shows a player, with separate clicks for opening, accepting and
    /// rejecting. It decides nothing itself: the id goes out through the events, and
    /// InviteTabViewModel passes it to its presenter.
    /// </summary>
    public sealed class InviteViewModel : ReactiveViewModelTemplate<InviteDto>
    {
        [Wired]
        internal Text _numberLabel = null!;

        [Wired]
        internal Text _playerNameLabel = null!;

        [Wired]
        internal Image _playerAvatarImage = null!;

        [Wired]
        internal LocalizedProperty _playerLevelLocalizedProperty = null!;

        [Wired]
        internal TimePassedWidget _timePassedWidget = null!;

        [Wired]
        internal Node _playerOnlineState = null!;

        [Wired]
        internal Node _playerOfflineState = null!;

        [Wired]
        internal TimePassedWidget _playerOfflineTimePassedWidget = null!;

        [Wired]
        internal Node _inviteAcceptGroup = null!;

        [Wired]
        internal Node _inviteRejectGroup = null!;

        [Wired]
        internal Node _inviteAcceptAvailableState = null!;

        [Wired]
        internal Node _inviteAcceptUnavailableState = null!;

        /// <summary>
        /// The events are static, so one subscription serves all rows, including those the
        /// container creates later. The id is the only thing telling a listener which row was
        /// clicked.
        /// </summary>
        public static event Action<string>? ClickEvent;
        public static event Action<string>? AcceptClickEvent;
        public static event Action<string>? RejectClickEvent;

        /// <summary>
        /// The id is read from the model at the moment of the click, and with no listener attached
        /// the click does nothing.
        /// </summary>
        public void OnClick() => ClickEvent?.Invoke(Model.Id);

        public void OnAcceptClick() => AcceptClickEvent?.Invoke(Model.Id);

        public void OnRejectClick() => RejectClickEvent?.Invoke(Model.Id);

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Subscribe(Model.Number, number => _numberLabel.Value = $"{number}");
            handler.Subscribe(Model.PlayerName, name => _playerNameLabel.Value = name ?? "");
            handler.Bind(Model.PlayerAvatar, _playerAvatarImage);
            handler.Subscribe(Model.PlayerLevel, level => _playerLevelLocalizedProperty.AddArgs(level).Build());
            // Order matters in the two-node form: the node for a true value comes first, here
            // offline, and the node for the opposite state second.
            handler.BindActivity(Model.PlayerOffline, _playerOfflineState, _playerOnlineState);
            // Granted and available are separate flags: the first shows or hides the whole accept
            // group, while InviteAcceptAvailable below picks between the available and unavailable
            // looks.
            handler.BindActivity(Model.InviteAcceptGranted, _inviteAcceptGroup);
            handler.BindActivity(Model.InviteRejectGranted, _inviteRejectGroup);
            handler.BindActivity(Model.InviteAcceptAvailable, _inviteAcceptAvailableState, _inviteAcceptUnavailableState);
            _timePassedWidget.Setup(handler, Model.PlayerOfflineStartDate);
            _playerOfflineTimePassedWidget.Setup(handler, Model.InviteCreationDate);
        }
    }

    /// <summary>
    /// A row for an invite that shows a clan instead of a player. It has a single click event,
    /// which MyInviteTabViewModel connects to the presenter's revoke action.
    /// </summary>
    public sealed class MyInviteViewModel : ReactiveViewModelTemplate<MyInviteDto>
    {
        [Wired]
        internal Text _numberLabel = null!;

        [Wired]
        internal Text _corporationNameLabel = null!;

        [Wired]
        internal Image _corporationLanguageImage = null!;

        [Wired]
        internal Image _corporationLogotypeImage = null!;

        [Wired]
        internal LocalizedProperty _corporationMemberCountLocalizedProperty = null!;

        [Wired]
        internal TimePassedWidget _timePassedWidget = null!;

        /// <summary>
        /// Static for the same reason as in InviteViewModel: the tab subscribes once for all rows
        /// and tells them apart by id.
        /// </summary>
        public static event Action<string>? ClickEvent;

        public void OnClick() => ClickEvent?.Invoke(Model.Id);

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Subscribe(Model.Number, number => _numberLabel.Value = $"{number}");
            handler.Subscribe(Model.CorporationName, name => _corporationNameLabel.Value = name ?? "");
            handler.Bind(Model.CorporationLanguage, _corporationLanguageImage);
            handler.Bind(Model.CorporationLogotype, _corporationLogotypeImage);
            // Both halves of the "members of limit" text are watched, since a change to either
            // makes the shown pair out of date.
            handler.Subscribe(Model.CorporationMemberCount, _ => ShowMembers());
            handler.Subscribe(Model.CorporationMemberLimit, _ => ShowMembers());
            _timePassedWidget.Setup(handler, Model.InviteCreateDate);
        }

        /// <summary>
        /// Reads both current values from the model, count before limit, whichever of the two
        /// triggered it.
        /// </summary>
        private void ShowMembers() =>
            _corporationMemberCountLocalizedProperty
                .AddArgs(Model.CorporationMemberCount.Value, Model.CorporationMemberLimit.Value)
                .Build();
    }

    /// <summary>
    /// Shows just the map's logo, kept up to date by the binding.
    /// </summary>
    public sealed class MapViewModel : ReactiveViewModelTemplate<MapDto>
    {
        [Wired]
        internal Image _logotypeImage = null!;

        protected override void Subscribe(SubscriptionHandler handler) => handler.Bind(Model.Logotype, _logotypeImage);
    }
}

namespace Quarrin.Corporations.ViewLayer.ViewModelsLayer
{
    /// <summary>
    /// Hosts the member list. Row clicks arrive through the static event of
    /// MyCorporationMemberViewModel, the rows themselves from the presenter's collection.
    /// </summary>
    public sealed class MemberTabViewModel : UiSubscribedReactiveViewModel
    {
        [Inject]
        private readonly IMemberTabPresenter _memberTabPresenter = null!;

        [Wired]
        internal Node _scoreState = null!;

        [Wired]
        internal Node _corporationUpdateState = null!;

        [Wired]
        internal CollectionContainer _memberViewModelContainer = null!;

        [Wired]
        internal Button _updateCorporationButton = null!;

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            MyCorporationMemberViewModel.ClickEvent += _memberTabPresenter.OnMemberClick;
            // A static event outlives this view and would keep the presenter referenced. Without
            // the removal, subscribing again would also run OnMemberClick twice for one click.
            // Removal works because both delegates name the same method on the same presenter.
            handler.Handle(() => MyCorporationMemberViewModel.ClickEvent -= _memberTabPresenter.OnMemberClick);
            handler.Bind(_updateCorporationButton, _memberTabPresenter.OnCorporationUpdateClick);
        }

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.BindActivity(_memberTabPresenter.ScoreVisible, _scoreState);
            handler.BindActivity(_memberTabPresenter.CorporationUpdatePermissionGranted, _corporationUpdateState);
            // The handler takes the returned subscription, so that updates stop reaching Fill once
            // it is released.
            handler.Handle(_memberTabPresenter.SubscribeToMemberDtoCollectionUpdate(Fill));
            // Draws the members already present, so the list doesn't depend on a later update
            // signal.
            Fill();
        }

        /// <summary>
        /// Passes the whole current collection and leaves matching it against existing rows to the
        /// container.
        /// </summary>
        private void Fill() => _memberViewModelContainer.SyncWithCollection(_memberTabPresenter.MemberDtoCollection);
    }

    /// <summary>
    /// Hosts the rows of InviteViewModel and swaps between an empty and a filled view.
    /// </summary>
    public sealed class InviteTabViewModel : UiSubscribedReactiveViewModel
    {
        [Inject]
        private readonly IInviteTabPresenter _inviteTabPresenter = null!;

        [Wired]
        internal CollectionContainer _inviteViewModelContainer = null!;

        [Wired]
        internal Node _emptyState = null!;

        [Wired]
        internal Node _filledState = null!;

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            InviteViewModel.ClickEvent += _inviteTabPresenter.OnInviteClick;
            InviteViewModel.AcceptClickEvent += _inviteTabPresenter.OnAcceptClick;
            InviteViewModel.RejectClickEvent += _inviteTabPresenter.OnRejectClick;
            // Must mirror the three additions above one for one; a handler left out here would
            // stay on its static event after the tab is gone.
            handler.Handle(() =>
            {
                InviteViewModel.ClickEvent -= _inviteTabPresenter.OnInviteClick;
                InviteViewModel.AcceptClickEvent -= _inviteTabPresenter.OnAcceptClick;
                InviteViewModel.RejectClickEvent -= _inviteTabPresenter.OnRejectClick;
            });
        }

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Handle(_inviteTabPresenter.SubscribeToInviteDtoCollectionUpdate(Fill));
            // The first fill also sets the empty or filled view, which would otherwise stay as it
            // was until an update came.
            Fill();
        }

        /// <summary>
        /// Runs in full on each update because the last invite may have gone: a count of 0 shows
        /// only the empty node, a count of 1 or more only the filled one.
        /// </summary>
        private void Fill()
        {
            _inviteViewModelContainer.SyncWithCollection(_inviteTabPresenter.InviteDtoCollection);
            _emptyState.SetActive(_inviteTabPresenter.InviteDtoCollection.Count == 0);
            _filledState.SetActive(_inviteTabPresenter.InviteDtoCollection.Count > 0);
        }
    }

    /// <summary>
    /// Works like InviteTabViewModel, but for the rows of MyInviteViewModel.
    /// </summary>
    public sealed class MyInviteTabViewModel : UiSubscribedReactiveViewModel
    {
        [Inject]
        private readonly IMyInviteTabPresenter _myInviteTabPresenter = null!;

        [Wired]
        internal CollectionContainer _myInviteViewModelContainer = null!;

        [Wired]
        internal Node _emptyState = null!;

        [Wired]
        internal Node _filledState = null!;

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            // Clicking a row leads straight to revoking, as these rows have no other event.
            MyInviteViewModel.ClickEvent += _myInviteTabPresenter.OnRevokeClick;
            handler.Handle(() => MyInviteViewModel.ClickEvent -= _myInviteTabPresenter.OnRevokeClick);
        }

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Handle(_myInviteTabPresenter.SubscribeToMyInviteDtoCollectionUpdate(Fill));
            Fill();
        }

        /// <summary>
        /// The rows and the two views are set from the same collection in one pass, so they agree
        /// after each call.
        /// </summary>
        private void Fill()
        {
            _myInviteViewModelContainer.SyncWithCollection(_myInviteTabPresenter.MyInviteDtoCollection);
            _emptyState.SetActive(_myInviteTabPresenter.MyInviteDtoCollection.Count == 0);
            _filledState.SetActive(_myInviteTabPresenter.MyInviteDtoCollection.Count > 0);
        }
    }
}
