/*
 * Binds a clan's details window and the rows of its member list to presenter data. SubscribeUi
 * wires the buttons and the list, Subscribe ties labels, pictures and state nodes to observable
 * properties, and the Show methods turn a value into visible nodes. Clicks go to the presenter,
 * and the window redraws from whatever the presenter then publishes. A row reports a tap through
 * the static CorporationMemberViewModel.ClickEvent, so the window attaches its presenter to that
 * event on subscribing and detaches it through the handler's cleanup.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.Corporations;

/// <summary>Another clan's window: its details, its members and the buttons to join it or ask to.</summary>
public sealed class CorporationInfoWindowViewModel : CorporationWindowViewModel<ICorporationInfoWindowPresenter>
{
    [Wired]
    internal CollectionContainer _corporationMemberViewModelContainer = null!;

    [Wired]
    internal Text _descriptionLabel = null!;

    [Wired]
    internal Node _joinTypeOpenState = null!;

    [Wired]
    internal Node _joinTypeInviteToClanState = null!;

    [Wired]
    internal UntilDateTimeWidget _joinButtonTimerValue = null!;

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
    internal Node _buttonsPanel = null!;

    [Wired]
    internal Node _joiningGroup = null!;

    [Wired]
    internal Node _invitationGroup = null!;

    [Wired]
    internal Node _invitationCreationGroup = null!;

    [Wired]
    internal Node _invitationRevocationGroup = null!;

    [Wired]
    internal ExpandPanelWidget _tooltipGroup = null!;

    /// <summary>
    /// ShowAvailability activates at most one of the three tooltip states, so the shared panel
    /// gives a single reason at a time.
    /// </summary>
    [Wired]
    internal Node _tooltipPlayerLevelState = null!;

    [Wired]
    internal Node _tooltipMemberCountState = null!;

    [Wired]
    internal Node _tooltipCooldownState = null!;

    [Wired]
    internal Button _joinCommonButton = null!;

    /// <summary>
    /// Takes clicks like its common twin: both lead to OnJoinClick, so the presenter also hears of
    /// attempts made while joining is blocked.
    /// </summary>
    [Wired]
    internal Button _joinGrayedButton = null!;

    [Wired]
    internal Button _createInvaiteCommonButton = null!;

    [Wired]
    internal Button _createInvaiteGrayedButton = null!;

    [Wired]
    internal Button _cooldownTimerGrayedButton = null!;

    [Wired]
    internal Button _revokeInvaiteButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // The event is static and outlives this window. Without the matching removal below it
        // would keep the presenter alive and go on calling it after the window is gone. The
        // removal works with a newly made delegate because delegates compare by target and method.
        CorporationMemberViewModel.ClickEvent += _presenter.OnCorporationMemberClick;
        handler.Handle(() => CorporationMemberViewModel.ClickEvent -= _presenter.OnCorporationMemberClick);
        handler.Handle(_presenter.SubscribeToTooltip(ShowTooltip));
        handler.BindOnClick([_joinCommonButton, _joinGrayedButton], _presenter.OnJoinClick);
        handler.BindOnClick([_createInvaiteCommonButton, _createInvaiteGrayedButton], _presenter.OnCreateInviteClick);
        // The cooldown button opens the tooltip directly, without asking the presenter; for the
        // other blocked states the presenter raises it through SubscribeToTooltip.
        handler.Bind(_cooldownTimerGrayedButton, ShowTooltip);
        handler.Bind(_revokeInvaiteButton, _presenter.OnRevokeInviteClick);
        handler.Bind(_cancelButton, _presenter.OnCancelClick);
        handler.Handle(_presenter.SubscribeToCorporationMemberDtoCollectionUpdate(SyncList));
        // Fills the rows from what the presenter holds now, instead of waiting for its next
        // collection update.
        SyncList();
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(_presenter.Description, description => _descriptionLabel.Value = description ?? "");
        handler.Subscribe(_presenter.JoinType, ShowJoinType);
        handler.Subscribe(_presenter.LanguageLocalizationName, name => _languageNameLocalizedProperty.AddArgs(name).Build());
        handler.Bind(_presenter.LanguageIcon, _languageImage);
        // The label shows both numbers, so a change of either one rebuilds it from the current
        // pair.
        handler.Subscribe(_presenter.MemberCount, _ => ShowMembers());
        handler.Subscribe(_presenter.MemberLimit, _ => ShowMembers());
        handler.Subscribe(_presenter.MinLevel, level => _minLevelLocalizedProperty.AddArgs(level).Build());
        handler.Subscribe(_presenter.Invite, ShowRequest);
        handler.Subscribe(_presenter.JoinBlockReason, ShowAvailability);
        handler.BindActivity(_presenter.IsButtonsPanelVisible, _buttonsPanel);
        _corporationWidget.Setup(handler, _presenter.CorporationInfoDto);
        _joinButtonTimerValue.Setup(handler, _presenter.EnterCooldownEnd);
    }

    protected override void Close() => _presenter.OnCancelClick();

    /// <summary>
    /// Two-way choice: a join type other than Open is shown as invitation only, with the invitation
    /// buttons in place of the join buttons.
    /// </summary>
    private void ShowJoinType(JoinType joinType)
    {
        var open = joinType == JoinType.Open;
        _joinTypeOpenState.SetActive(open);
        _joiningGroup.SetActive(open);
        _joinTypeInviteToClanState.SetActive(!open);
        _invitationGroup.SetActive(!open);
    }

    private void ShowMembers() =>
        _memberCountLocalizedProperty.AddArgs(_presenter.MemberCount.Value, _presenter.MemberLimit.Value).Build();

    /// <summary>
    /// The invite string doubles as a flag. Null or empty means that no request is pending and
    /// offers creation; other text offers revocation.
    /// </summary>
    private void ShowRequest(string invite)
    {
        _invitationCreationGroup.SetActive(string.IsNullOrEmpty(invite));
        _invitationRevocationGroup.SetActive(!string.IsNullOrEmpty(invite));
    }

    /// <summary>
    /// Cooldown outranks the other reasons. Cooldown with PlayerLevel shows the timer button and
    /// the cooldown text alone, while PlayerLevel with MemberCount shows the grayed buttons and the
    /// level text alone. The join and invite buttons are switched together here, because
    /// ShowJoinType decides which of their groups is visible.
    /// </summary>
    private void ShowAvailability(JoinBlockReason reason)
    {
        var cooldown = reason.HasFlag(JoinBlockReason.Cooldown);
        var blocked = !cooldown && (reason & (JoinBlockReason.PlayerLevel | JoinBlockReason.MemberCount)) != 0;
        _cooldownTimerGrayedButton.Node.SetActive(cooldown);
        _joinCommonButton.Node.SetActive(reason == JoinBlockReason.None);
        _createInvaiteCommonButton.Node.SetActive(reason == JoinBlockReason.None);
        _joinGrayedButton.Node.SetActive(blocked);
        _createInvaiteGrayedButton.Node.SetActive(blocked);
        _tooltipCooldownState.SetActive(cooldown);
        _tooltipPlayerLevelState.SetActive(!cooldown && reason.HasFlag(JoinBlockReason.PlayerLevel));
        // Compares for equality rather than testing the flag, so the member count text gives way
        // when the level or the cooldown blocks as well.
        _tooltipMemberCountState.SetActive(reason == JoinBlockReason.MemberCount);
    }

    private void ShowTooltip() => _tooltipGroup.PlayShow();

    private void SyncList() => _corporationMemberViewModelContainer.SyncWithCollection(_presenter.CorporationMemberDtoCollection);
}

/// <summary>One row of a clan's member list.</summary>
public class CorporationMemberViewModel : ReactiveViewModelTemplate<CorporationMemberDto>
{
    [Wired]
    internal Text _numberLabel = null!;

    [Wired]
    internal Text _nameLabel = null!;

    [Wired]
    internal Image _avatarImage = null!;

    [Wired]
    internal LocalizedProperty _levelLocalizedProperty = null!;

    [Wired]
    internal Node _leaderState = null!;

    [Wired]
    internal Node _moderatorState = null!;

    [Wired]
    internal Node _onlineState = null!;

    [Wired]
    internal Node _offlineState = null!;

    [Wired]
    internal TimePassedWidget _offlineTimePassedWidget = null!;

    /// <summary>
    /// Shared by the rows of every member list, so a subscriber hears taps from all of them and
    /// gets the member's id to tell them apart.
    /// </summary>
    public static event Action<string>? ClickEvent;

    public virtual void OnClick()
    {
        // A row whose model has no id ignores the tap, so subscribers receive a real id and need
        // no null check.
        if (Model.Id is { } id)
            ClickEvent?.Invoke(id);
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(Model.Number, number => _numberLabel.Value = $"{number}");
        handler.Subscribe(Model.Name, name => _nameLabel.Value = name ?? "");
        handler.Bind(Model.Avatar, _avatarImage);
        handler.Subscribe(Model.Level, level => _levelLocalizedProperty.AddArgs(level).Build());
        // Members who are neither leader nor moderator get no badge, since both nodes are switched
        // off.
        handler.Subscribe(
            Model.Role,
            role =>
            {
                _leaderState.SetActive(role == MemberRole.Leader);
                _moderatorState.SetActive(role == MemberRole.Moderator);
            }
        );
        // The first node is shown while the member is offline and the second otherwise, so their
        // order matters.
        handler.BindActivity(Model.Offline, _offlineState, _onlineState);
        _offlineTimePassedWidget.Setup(handler, Model.OfflineTimeStartDate);
    }
}
