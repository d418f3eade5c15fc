/*
 * Holds the clan popups: confirmations of an action, the welcome greeting and a member's profile.
 * The confirmations share a generic base that forwards three buttons to a presenter, and a derived
 * class mostly just names the presenter type. The profile popup mirrors its presenter, which
 * decides through flags and booleans which actions are shown and which are available. Buttons call
 * presenter methods, and the results return through observable properties, collection updates and
 * tooltip callbacks. The welcome popup differs in closing itself: it plays an optional animation
 * first and tells its presenter afterwards.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.Corporations
{
    /// <summary>A yes-or-no popup before a clan action.</summary>
    public abstract class CorporationConfirmationPopupViewModel<T> : UiSubscribedReactiveViewModel
        where T : class, ICorporationConfirmationPopupPresenter
    {
        [Inject]
        protected readonly T _presenter = null!;

        [Wired]
        internal Button _acceptButton = null!;

        [Wired]
        internal Button _rejectButton = null!;

        [Wired]
        internal Button _cancelButton = null!;

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            handler.Bind(_acceptButton, _presenter.OnAcceptClick);
            handler.Bind(_rejectButton, _presenter.OnRejectClick);
            handler.Bind(_cancelButton, _presenter.OnCancelClick);
        }

        /// <summary>
        /// Empty because a plain confirmation shows no changing data; a popup that does, such as
        /// the leave popup, overrides it.
        /// </summary>
        protected override void Subscribe(SubscriptionHandler handler) { }
    }

    /// <summary>
    /// Adds to the confirmation a text or look that depends on the circumstances of leaving, as
    /// given by the presenter's Style.
    /// </summary>
    public sealed class CorporationLeavePopupViewModel : CorporationConfirmationPopupViewModel<ICorporationLeavePopupPresenter>
    {
        [Wired]
        internal Node[] _commontStates = [];

        [Wired]
        internal Node[] _withDisbandStates = [];

        [Wired]
        internal Node[] _duringEventStates = [];

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            // Binds the accept, reject and cancel buttons; without it the popup would show but not
            // answer.
            base.SubscribeUi(handler);
            // Applies the current style straight away, so the popup does not depend on a later
            // change to look right.
            ShowStyle(_presenter.Style.Value);
        }

        protected override void Subscribe(SubscriptionHandler handler) => handler.Subscribe(_presenter.Style, ShowStyle);

        /// <summary>
        /// Switches every node of the three sets, so exactly the set of the given style stays
        /// active. With WithDisband, the common and event nodes go off and the disband nodes go on.
        /// A new style needs a set and a loop of its own, or nothing would be shown for it.
        /// </summary>
        private void ShowStyle(LeavePopupStyle style)
        {
            foreach (var state in _commontStates)
                state.SetActive(style == LeavePopupStyle.Common);
            foreach (var state in _withDisbandStates)
                state.SetActive(style == LeavePopupStyle.WithDisband);
            foreach (var state in _duringEventStates)
                state.SetActive(style == LeavePopupStyle.DuringEvent);
        }
    }

    /// <summary>
    /// Needs no body: the type argument alone makes the inherited buttons act on the kick
    /// presenter.
    /// </summary>
    public sealed class CorporationMemberKickPopupViewModel
        : CorporationConfirmationPopupViewModel<ICorporationMemberKickPopupPresenter>;

    /// <summary>
    /// Lowers a member's role on acceptance by way of its own presenter type; the buttons are
    /// inherited.
    /// </summary>
    public sealed class CorporationMemberRoleDecreasePopupViewModel
        : CorporationConfirmationPopupViewModel<ICorporationMemberRoleDecreasePopupPresenter>;

    /// <summary>
    /// Counterpart of the role decrease popup, kept as a separate type so that it gets a different
    /// presenter injected.
    /// </summary>
    public sealed class CorporationMemberRoleIncreasePopupViewModel
        : CorporationConfirmationPopupViewModel<ICorporationMemberRoleIncreasePopupPresenter>;

    /// <summary>The greeting in a clan that the player has just joined or founded.</summary>
    public sealed class CorporationWelcomePopupViewModel : WindowWidget
    {
        [Inject]
        private readonly ICorporationWelcomePresenter _corporationWelcomePresenter = null!;

        [Wired]
        internal LocalizedProperty _name = null!;

        [Wired]
        internal Image _logotype = null!;

        [Wired]
        internal Button _closeButton = null!;

        /// <summary>
        /// Optional: without it the popup closes at once.
        /// </summary>
        [Wired]
        internal WidgetAnimation? _hideAnimation;

        protected override void SubscribeUi(SubscriptionHandler handler) => handler.Bind(_closeButton, Close);

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Bind(_corporationWelcomePresenter.PlayerCorporation.BigLogo, _logotype);
            handler.Subscribe(
                _corporationWelcomePresenter.PlayerCorporation.Name,
                name => _name.AddArgs(new Verbatim(name)).Build()
            );
        }

        /// <summary>
        /// Close has to return void, so the task is started and not awaited; the caller gets
        /// control back while the animation may still be playing.
        /// </summary>
        protected override void Close() => CloseAfterAnimation().Forget();

        /// <summary>
        /// The order matters: the presenter is told to close after the animation has ended, since
        /// telling it earlier could remove the popup in mid-play. With no animation the method runs
        /// straight through to the presenter's Close.
        /// </summary>
        private async Task CloseAfterAnimation()
        {
            if (_hideAnimation is not null)
                await _hideAnimation.Play();
            _corporationWelcomePresenter.Close();
        }
    }
}

namespace Quarrin.Corporations.ViewLayer.ViewModelsLayer
{
    /// <summary>A player's clan profile, with the actions that the viewer may take on them.</summary>
    public sealed class CorporationMemberPopupViewModel : UiSubscribedReactiveViewModel
    {
        [Inject]
        private readonly ICorporationMemberPopupPresenter _corporationMemberPopupPresenter = null!;

        [Wired]
        internal CollectionContainer _mapViewModelContainer = null!;

        [Wired]
        internal Text _nameLabel = null!;

        [Wired]
        internal Node _leaderState = null!;

        [Wired]
        internal Node _moderatorState = null!;

        [Wired]
        internal Image _avatarImage = null!;

        [Wired]
        internal Text _levelLabel = null!;

        [Wired]
        internal LocalizedProperty _experienceLocalizedProperty = null!;

        [Wired]
        internal Node _maxLevelGroup = null!;

        /// <summary>
        /// Shown in place of _maxLevelGroup while the player can still gain levels.
        /// </summary>
        [Wired]
        internal Node _notMaxLevelGroup = null!;

        [Wired]
        internal Image _levelProgress = null!;

        [Wired]
        internal ExpandPanelWidget _inviteAcceptTooltipGroup = null!;

        [Wired]
        internal ExpandPanelWidget _roleIncreaseTooltipGroup = null!;

        [Wired]
        internal Node _inviteAcceptGroup = null!;

        [Wired]
        internal Node _inviteRejectGroup = null!;

        [Wired]
        internal Node _roleIncreaseGroup = null!;

        [Wired]
        internal Node _roleDecreaseGroup = null!;

        [Wired]
        internal Node _kickGroup = null!;

        [Wired]
        internal Node _acceptInviteAvailableGroup = null!;

        [Wired]
        internal Node _acceptInviteUnavailableGroup = null!;

        [Wired]
        internal Node _roleIncreaseAvailableGroup = null!;

        [Wired]
        internal Node _roleIncreaseUnavailableGroup = null!;

        /// <summary>
        /// More than one button leads to the same action, so the handler is bound to the whole
        /// array; _increaseRoleButtons works likewise.
        /// </summary>
        [Wired]
        internal Button[] _acceptInviteButtons = [];

        [Wired]
        internal Button[] _increaseRoleButtons = [];

        [Wired]
        internal Button _decreaseRoleButton = null!;

        [Wired]
        internal Button _rejectInviteButton = null!;

        [Wired]
        internal Button _kickButton = null!;

        [Wired]
        internal Button _closeButton = null!;

        private ICorporationMemberPopupPresenter Presenter => _corporationMemberPopupPresenter;

        protected override void SubscribeUi(SubscriptionHandler handler)
        {
            handler.BindOnClick(_acceptInviteButtons, Presenter.OnAcceptInviteClick);
            handler.BindOnClick(_increaseRoleButtons, Presenter.OnIncreaseRoleClick);
            handler.Bind(_decreaseRoleButton, Presenter.OnDecreaseRoleClick);
            handler.Bind(_rejectInviteButton, Presenter.OnRejectInviteClick);
            handler.Bind(_kickButton, Presenter.OnKickClick);
            handler.Bind(_closeButton, Presenter.OnCloseClick);
            handler.Handle(Presenter.SubscribeToMapDtoCollectionUpdate(SyncMaps));
            // The presenter decides when a tooltip is due; the popup merely supplies the panel's
            // show animation as the callback. The handler keeps the returned subscription and ends
            // it with the others.
            handler.Handle(Presenter.SubscribeToInviteAcceptTooltip(_inviteAcceptTooltipGroup.PlayShow));
            handler.Handle(Presenter.SubscribeToRoleIncreaseTooltip(_roleIncreaseTooltipGroup.PlayShow));
            // Shows the maps already known, as the subscription above reports later updates.
            SyncMaps();
        }

        protected override void Subscribe(SubscriptionHandler handler)
        {
            handler.Subscribe(Presenter.Name, name => _nameLabel.Value = name ?? "");
            // An ordinary member has neither badge, so both nodes are switched off for other
            // roles.
            handler.Subscribe(
                Presenter.Role,
                role =>
                {
                    _leaderState.SetActive(role == MemberRole.Leader);
                    _moderatorState.SetActive(role == MemberRole.Moderator);
                }
            );
            handler.Bind(Presenter.AvatarIcon, _avatarImage);
            handler.Subscribe(Presenter.Level, level => _levelLabel.Value = $"{level}");
            // The text and the bar depend on both numbers, so either change redraws them from the
            // current pair.
            handler.Subscribe(Presenter.LevelUpExperience, _ => ShowExperience());
            handler.Subscribe(Presenter.CurrentExperience, _ => ShowExperience());
            handler.BindActivity(Presenter.MaxLevel, _maxLevelGroup, _notMaxLevelGroup);
            handler.Subscribe(Presenter.Buttons, ShowButtons);
            // Chooses between the available and unavailable look of the action. Whether the action
            // appears at all is a separate matter, settled by ShowButtons.
            handler.BindActivity(Presenter.InviteAcceptAvailable, _acceptInviteAvailableGroup, _acceptInviteUnavailableGroup);
            handler.BindActivity(Presenter.RoleIncreaseAvailable, _roleIncreaseAvailableGroup, _roleIncreaseUnavailableGroup);
        }

        /// <summary>
        /// Writes the experience text and sets the bar to the share of the level already earned: 30
        /// of 120 gives 0.25.
        /// </summary>
        private void ShowExperience()
        {
            var (current, needed) = (Presenter.CurrentExperience.Value, Presenter.LevelUpExperience.Value);
            _experienceLocalizedProperty.AddArgs(current, needed).Build();
            // A zero requirement would make the division meaningless, so the bar then keeps its
            // last fill while the text is still rebuilt. The cast forces a fractional result,
            // where integers would give 0 until the level is full. The clamp holds the fill
            // between 0 and 1, so 150 of 120 draws a full bar.
            if (needed != 0)
                _levelProgress.FillAmount = Math.Clamp((float)current / needed, 0, 1);
        }

        /// <summary>
        /// The flags are independent, and each one controls one group. AcceptInvite with
        /// RejectInvite shows those two groups and hides the role and kick groups. A value without
        /// flags hides all five.
        /// </summary>
        private void ShowButtons(CorporationMemberButtons buttons)
        {
            _inviteAcceptGroup.SetActive(buttons.HasFlag(CorporationMemberButtons.AcceptInvite));
            _roleIncreaseGroup.SetActive(buttons.HasFlag(CorporationMemberButtons.IncreaseRole));
            _roleDecreaseGroup.SetActive(buttons.HasFlag(CorporationMemberButtons.DecreaseRole));
            _inviteRejectGroup.SetActive(buttons.HasFlag(CorporationMemberButtons.RejectInvite));
            _kickGroup.SetActive(buttons.HasFlag(CorporationMemberButtons.Kick));
        }

        private void SyncMaps() => _mapViewModelContainer.SyncWithCollection(Presenter.MapDtoCollection);
    }
}
