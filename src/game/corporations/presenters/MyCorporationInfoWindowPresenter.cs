/*
 * Drives the window of the player's own clan. While the window is entered, the OnMyCorporation
 * callbacks copy the clan into reactive properties, and _joinType and _myRole together decide
 * whether the invite tab is offered. Clicks from the two tabs are wired in the constructor and run
 * through Secured, which switches to the default view if the action does not succeed. Opening a
 * person's popup starts a Tracker that keeps its buttons current; the chosen button then leads to
 * a use case, run by Held under the loader. OnEnter and OnLeave pair their subscriptions, and
 * OnDispose undoes those of the constructor.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Rx;
using ZezUza.Extensions;
using Tracker = Quarrin.ViewLayer.PresentersLayer.Corporations.CorporationMemberPopupPresenter.Types.ButtonStateTracker;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

public enum MyCorporationInfoWindowTab
{
    Members = 0,
    /// <summary>
    /// Selecting this tab, entering the window on it, or receiving new invites while it is selected
    /// marks the invites as read.
    /// </summary>
    Invites = 1,
}

/// <summary>The player's own clan: its card and details, its members and join requests, and leaving it.</summary>
public interface IMyCorporationInfoWindowPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<MyCorporationInfoWindowTab> Tab { get; }
    IReactiveProperty<int> NewInviteCount { get; }
    IReactiveProperty<string?> Description { get; }
    IReactiveProperty<string> LanguageLocalizationName { get; }
    IReactiveProperty<int> MemberCount { get; }
    IReactiveProperty<int> MemberLimit { get; }
    IReactiveProperty<JoinType> JoinType { get; }
    IReactiveProperty<int> MinLevel { get; }
    IReactiveProperty<bool> LeaveAvailable { get; }
    IReactiveProperty<bool> InviteTabAvailable { get; }
    IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    CorporationInfoDto CorporationInfoDto { get; }
    void SetTab(MyCorporationInfoWindowTab tab);
    void OnLeaveClick();
    void OnCancelClick();
}

public sealed class MyCorporationInfoWindowPresenter : CorporationWindowPresenter, IMyCorporationInfoWindowPresenter
{
    private const string LOG_TAG = nameof(MyCorporationInfoWindowPresenter);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationUpdatingWindowPresenter _updatingWindowPresenter;
    private readonly ICorporationMemberPopupPresenter _memberPopupPresenter;
    private readonly ICorporationLeavePopupPresenter _leavePopupPresenter;
    private readonly IInviteTabPresenter _inviteTabPresenter;
    private readonly IMemberTabPresenter _memberTabPresenter;
    private readonly IMyCorporationNewInviteCountProvider _newInviteCountProvider;
    private readonly IPlayerShortProfileProvider _shortProfileProvider;
    private readonly IAcceptInviteUseCase _acceptInviteUseCase;
    private readonly IRejectInviteUseCase _rejectInviteUseCase;
    private readonly ICorporationLeavingUseCase _leavingUseCase;
    private readonly IKickUseCase _kickUseCase;
    private readonly IIncreaseRoleUseCase _increaseRoleUseCase;
    private readonly IDecreaseRoleUseCase _decreaseRoleUseCase;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ReactiveProperty<int> _newInviteCount = new(0);
    private readonly ClanCard _card;
    private readonly ReactiveProperty<string?> _description = new(null);
    private readonly ReactiveProperty<int> _memberCount = new(0);
    private readonly ReactiveProperty<int> _memberLimit = new(0);
    private readonly ReactiveProperty<JoinType> _joinType = new(default);
    private readonly ReactiveProperty<int> _minLevel = new(0);
    private readonly ReactiveProperty<bool> _leaveAvailable = new(false);
    private readonly ReactiveProperty<bool> _inviteTabAvailable = new(false);
    /// <summary>
    /// Role of _me, or None when there is no own member. Each change re-evaluates the invite tab.
    /// </summary>
    private readonly ReactiveProperty<MemberRole> _myRole = new(MemberRole.None);
    private readonly ReactiveProperty<MyCorporationInfoWindowTab> _tab = new(MyCorporationInfoWindowTab.Members);
    /// <summary>
    /// Holds the undo step of each subscription made in the constructor, so that one Dispose call
    /// releases them together.
    /// </summary>
    private readonly IDisposable _wiring;
    /// <summary>
    /// The member whose UpdateEvent is being listened to. SetMe is the only place that assigns it,
    /// which keeps the handler and the field in step.
    /// </summary>
    private IMemberModel? _me;

    public MyCorporationInfoWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationUpdatingWindowPresenter updatingWindowPresenter,
        ICorporationMemberPopupPresenter memberPopupPresenter,
        ICorporationLeavePopupPresenter leavePopupPresenter,
        IInviteTabPresenter inviteTabPresenter,
        IMemberTabPresenter memberTabPresenter,
        IMyCorporationNewInviteCountProvider newInviteCountProvider,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        IPlayerShortProfileProvider shortProfileProvider,
        IAcceptInviteUseCase acceptInviteUseCase,
        IRejectInviteUseCase rejectInviteUseCase,
        ICorporationLeavingUseCase leavingUseCase,
        IKickUseCase kickUseCase,
        IIncreaseRoleUseCase increaseRoleUseCase,
        IDecreaseRoleUseCase decreaseRoleUseCase,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _loaderPresenter = loaderPresenter;
        _updatingWindowPresenter = updatingWindowPresenter;
        _memberPopupPresenter = memberPopupPresenter;
        _leavePopupPresenter = leavePopupPresenter;
        _inviteTabPresenter = inviteTabPresenter;
        _memberTabPresenter = memberTabPresenter;
        _newInviteCountProvider = newInviteCountProvider;
        _shortProfileProvider = shortProfileProvider;
        _acceptInviteUseCase = acceptInviteUseCase;
        _rejectInviteUseCase = rejectInviteUseCase;
        _leavingUseCase = leavingUseCase;
        _kickUseCase = kickUseCase;
        _increaseRoleUseCase = increaseRoleUseCase;
        _decreaseRoleUseCase = decreaseRoleUseCase;
        _uiViewSwitchService = uiViewSwitchService;
        _card = new ClanCard(glimraQuarrin, languageProvider, logotypeProvider, asyncAssets);
        // Either input can change alone: the clan may alter its join type, or the player may be
        // promoted or demoted. Both therefore trigger the same recalculation.
        _joinType.OnChange += UpdateInviteTab;
        _myRole.OnChange += UpdateInviteTab;
        _wiring = App.Unite(
            inviteTabPresenter.SubscribeToInviteClick(id =>
                Secured(token => OpenPopupForInvite(id, token), "OpenCorporationMemberPopupForInvite_Secure")
            ),
            inviteTabPresenter.SubscribeToAcceptClick(id => Secured(token => AcceptInvite(id, token), "AcceptInvite_Secure")),
            inviteTabPresenter.SubscribeToRejectClick(id => Secured(token => RejectInvite(id, token), "RejectInvite_Secure")),
            memberTabPresenter.SubscribeToMemberClick(id =>
                Secured(token => OpenPopupForMember(id, token), "OpenCorporationMemberPopupForMember_Secure")
            ),
            Subscribe(memberTabPresenter, () => Secured(OpenEditingWindow, "OpenCorporationEditingWindow_Secure")),
            App.AsDisposable(() =>
            {
                _joinType.OnChange -= UpdateInviteTab;
                _myRole.OnChange -= UpdateInviteTab;
            })
        );
        _newInviteCount.Value = newInviteCountProvider.Count;
    }

    public IReactiveProperty<MyCorporationInfoWindowTab> Tab => _tab;
    public IReactiveProperty<int> NewInviteCount => _newInviteCount;
    public IReactiveProperty<string?> Description => _description;
    public IReactiveProperty<string> LanguageLocalizationName => _card.LanguageLocalizationName;
    public IReactiveProperty<int> MemberCount => _memberCount;
    public IReactiveProperty<int> MemberLimit => _memberLimit;
    public IReactiveProperty<JoinType> JoinType => _joinType;
    public IReactiveProperty<int> MinLevel => _minLevel;
    public IReactiveProperty<bool> LeaveAvailable => _leaveAvailable;
    public IReactiveProperty<bool> InviteTabAvailable => _inviteTabAvailable;
    public IAsyncAssetProperty<Sprite> LanguageIcon => _card.LanguageIcon;
    public CorporationInfoDto CorporationInfoDto => _card.Dto;

    private ICorporations Corporations => _glimraQuarrin.Corporations;
    private string PlayerId => _glimraQuarrin.Player.PlayerId;

    /// <summary>
    /// Choosing Invites counts as seeing them, so the provider is told at once. UpdateInviteTab
    /// also comes through here when it forces the window back to Members.
    /// </summary>
    public void SetTab(MyCorporationInfoWindowTab tab)
    {
        _tab.Value = tab;
        if (tab == MyCorporationInfoWindowTab.Invites)
            _newInviteCountProvider.MarkAsRead();
    }

    public void OnLeaveClick() => Secured(Leave, "Leave_Secure");

    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    protected override void OnEnter()
    {
        // Both handlers are added before the early return below, matching OnLeave, which removes
        // both.
        _newInviteCountProvider.CountUpdateEvent += OnCountUpdate;
        _glimraQuarrin.Expansion.ExpansionStateChangedEvent += UpdateScoreColumn;
        if (MyCorporation is null)
        {
            // There is no clan to show, so the window closes itself before anything reads
            // MyCorporation.
            ForceLeave();
            return;
        }
        SetMe();
        UpdateScoreColumn();
        CopyDetails();
        UpdateLeaveAvailability();
        // CountUpdateEvent is not heard while the window is left, so the count is read afresh on
        // entry.
        _newInviteCount.Value = _newInviteCountProvider.Count;
        if (_tab.Value == MyCorporationInfoWindowTab.Invites)
            _newInviteCountProvider.MarkAsRead();
    }

    protected override void OnLeave()
    {
        _newInviteCountProvider.CountUpdateEvent -= OnCountUpdate;
        _glimraQuarrin.Expansion.ExpansionStateChangedEvent -= UpdateScoreColumn;
        // Detaches from the own member and sets the role to None, for which UpdateInviteTab offers
        // no invite tab.
        SetMe(null);
    }

    /// <summary>
    /// Handles a switch of clan while the window is in use. SetMe must run again because _me still
    /// belongs to the former clan.
    /// </summary>
    protected override void OnMyCorporationChange()
    {
        if (MyCorporation is null)
        {
            ForceLeave();
            return;
        }
        SetMe();
        CopyDetails();
        UpdateLeaveAvailability();
    }

    protected override void OnMyCorporationUpdate() => CopyDetails();

    /// <summary>
    /// The number of members matters here because a leader may leave only when alone.
    /// </summary>
    protected override void OnMyCorporationMemberInsert(IMemberModel member) => UpdateLeaveAvailability();

    protected override void OnMyCorporationMemberRemove(IMemberModel member) => UpdateLeaveAvailability();

    protected override void OnDispose()
    {
        // Wiring goes first, so tab clicks no longer reach this presenter when the card is
        // released.
        _wiring.Dispose();
        _card.Dispose();
    }

    /// <summary>
    /// Turns a plain event subscription into a disposable, so that it can join the others in
    /// App.Unite.
    /// </summary>
    private static IDisposable Subscribe(IMemberTabPresenter tab, Action handler)
    {
        tab.CorporationUpdateClickEvent += handler;
        return App.AsDisposable(() => tab.CorporationUpdateClickEvent -= handler);
    }

    /// <summary>
    /// Stops the running action first, since it was started for a clan that is gone, and then goes
    /// back. The switch is not awaited.
    /// </summary>
    private void ForceLeave()
    {
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    /// <summary>
    /// Needs a non-null MyCorporation; both callers return early when it is null.
    /// </summary>
    private void SetMe()
    {
        MyCorporation!.TryGetMember(PlayerId, out var me);
        SetMe(me);
    }

    /// <summary>
    /// Moves the UpdateEvent handler from the former member to the new one, so repeated calls never
    /// leave two handlers behind. Null only detaches, and the role becomes None.
    /// </summary>
    private void SetMe(IMemberModel? me)
    {
        _me?.UpdateEvent -= OnMeUpdate;
        _me = me;
        _me?.UpdateEvent += OnMeUpdate;
        _myRole.Value = me?.Role ?? MemberRole.None;
    }

    private void OnMeUpdate(IMemberModel me) => _myRole.Value = me.Role;

    private void CopyDetails()
    {
        // With no clan, the last values stay in place.
        if (MyCorporation is not { } clan)
            return;
        _card.Name = clan.Name;
        _description.Value = clan.Description;
        _card.Language = clan.Language;
        _card.Logotype = clan.Logotype;
        _card.League = clan.League;
        _memberCount.Value = clan.MemberCount;
        _memberLimit.Value = clan.MemberLimit;
        // Setting the join type can run UpdateInviteTab through OnChange, and so may move the
        // window back to Members.
        _joinType.Value = clan.JoinType;
        _minLevel.Value = clan.MinLevel;
    }

    private void UpdateInviteTab()
    {
        // The tab needs the InviteToCorporation join type together with one of the two roles; "is
        // Leader or Moderator" is a single pattern, so the join type test applies to both. A
        // Moderator in such a clan gets true, a role of None gets false. The enum is written with
        // its namespace because JoinType alone names the property here.
        _inviteTabAvailable.Value =
            _joinType.Value == GameLogicLayer.CommonTypes.JoinType.InviteToCorporation
            && _myRole.Value is MemberRole.Leader or MemberRole.Moderator;
        // A tab that is no longer offered must not stay selected, for instance after the player is
        // demoted.
        if (!_inviteTabAvailable.Value)
            SetTab(MyCorporationInfoWindowTab.Members);
    }

    private void UpdateLeaveAvailability()
    {
        if (MyCorporation is not { } clan)
            return;
        var me = clan.Members.FirstOrDefault(member => member.Id == PlayerId);
        // A leader of 5 members gets false, a leader who is the sole member gets true, and any
        // other role gets true. If the player is not in the list, the role is null, which differs
        // from Leader, so the result is also true.
        _leaveAvailable.Value = me?.Role != MemberRole.Leader || clan.Members.Count == 1;
    }

    /// <summary>
    /// Shows the score column in these three stages and hides it in any other. It runs on entry and
    /// on each expansion state change while the window is entered.
    /// </summary>
    private void UpdateScoreColumn() =>
        _memberTabPresenter.SetScoreVisibility(
            _glimraQuarrin.Expansion.CurrentStage
                is ExpansionStage.Registration
                    or ExpansionStage.Event
                    or ExpansionStage.NotParticipate
        );

    private void OnCountUpdate()
    {
        _newInviteCount.Value = _newInviteCountProvider.Count;
        // The test for zero avoids marking when nothing is new. Should marking raise this event
        // again with a count of 0, the chain ends here.
        if (_newInviteCount.Value != 0 && _tab.Value == MyCorporationInfoWindowTab.Invites)
            _newInviteCountProvider.MarkAsRead();
    }

    private void Secured(Func<CancellationToken, Task> action, string id) => Launch(OrDefault(action, id));

    /// <summary>
    /// Run reports by its result whether the action succeeded; on false the player is taken to the
    /// default view rather than left in a window whose action failed.
    /// </summary>
    private async Task OrDefault(Func<CancellationToken, Task> action, string id)
    {
        if (!await Run(action, id))
            await _uiViewSwitchService.SwitchToDefault();
    }

    private Task AcceptInvite(string id, CancellationToken token) =>
        Held("Accept invite", id, () => _acceptInviteUseCase.AcceptInvite(id), token);

    private Task RejectInvite(string id, CancellationToken token) =>
        Held("Reject invite", id, () => _rejectInviteUseCase.RejectInvite(id), token);

    private Task Kick(string id, CancellationToken token) =>
        Checked(token, () => Held("Kick", id, () => _kickUseCase.Kick(id), token));

    private Task IncreaseRole(string id, CancellationToken token) =>
        Checked(token, () => Held("Increase role", id, () => _increaseRoleUseCase.IncreaseRole(id), token));

    private Task DecreaseRole(string id, CancellationToken token) =>
        Checked(token, () => Held("Decrease role", id, () => _decreaseRoleUseCase.DecreaseRole(id), token));

    /// <summary>
    /// Throws on a cancelled token before the action starts. For a kick this means that neither the
    /// loader opens nor the use case is called.
    /// </summary>
    private static Task Checked(CancellationToken token, Func<Task> action)
    {
        token.ThrowIfCancellationRequested();
        return action();
    }

    /// <summary>
    /// Keeps the loader open for the length of one request. The using declaration releases it on
    /// success, failure and cancellation alike. The token reaches only the wait, not the use case
    /// itself.
    /// </summary>
    private async Task Held(string what, string id, Func<Task> call, CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] {what} '{id}'");
        await call().WaitForComplete(token);
    }

    private Task OpenPopupForInvite(string id, CancellationToken token)
    {
        // The id is that of the invite, while profiles are keyed by player, hence the lookup by
        // invite.PlayerId below. Comparing with true also covers a null MyCorporation, because
        // null != true holds.
        if (MyCorporation?.TryGetInvite(id, out var invite) != true || invite is null)
            throw new KeyNotFoundException($"[{LOG_TAG}] No request '{id}'");
        return OpenPopup(_shortProfileProvider.Profiles[invite.PlayerId], token);
    }

    private Task OpenPopupForMember(string id, CancellationToken token)
    {
        // A member's id is the player's id as well, so it serves directly as the profile key.
        if (MyCorporation?.TryGetMember(id, out var member) != true || member is null)
            throw new KeyNotFoundException($"[{LOG_TAG}] No member '{id}'");
        return OpenPopup(_shortProfileProvider.Profiles[member.Id], token);
    }

    private async Task OpenPopup(Adapters.Profile.IPlayerShortProfileModel profile, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        // The tracker must outlive the popup: the switch below reads the invite or member from it
        // after the popup has closed, and using disposes of it only when the chosen action has
        // ended. MyCorporation is non-null because both callers have just found the person in it.
        using var tracker = new Tracker(MyCorporation!, Corporations.ModeratorLimit, PlayerId, profile.Id, OnTrackerUpdate);
        var choice = await _memberPopupPresenter.Open(token);
        switch (choice)
        {
            // The popup ended without a choice, so no request is sent.
            case CorporationMemberButtons.Empty:
                break;
            case CorporationMemberButtons.AcceptInvite:
                await AcceptInvite(tracker.Invite!.Id, token);
                break;
            case CorporationMemberButtons.RejectInvite:
                await RejectInvite(tracker.Invite!.Id, token);
                break;
            case CorporationMemberButtons.IncreaseRole:
                await IncreaseRole(tracker.Member!.Id, token);
                break;
            case CorporationMemberButtons.DecreaseRole:
                await DecreaseRole(tracker.Member!.Id, token);
                break;
            case CorporationMemberButtons.Kick:
                await Kick(tracker.Member!.Id, token);
                break;
            default:
                // A button added to the enum without a case here fails loudly instead of being
                // ignored.
                throw new UnhandledCaseException(choice.ToString());
        }
    }

    private void OnTrackerUpdate(Tracker tracker)
    {
        // Closes the popup from the code side, which lets the awaited Open in OpenPopup go on.
        if (tracker.Finished)
            _memberPopupPresenter.OnCloseClick();
        _memberPopupPresenter.SetButtons(tracker.Buttons);
        _memberPopupPresenter.SetInviteAcceptAvailability(tracker.InviteAcceptAvailable);
        _memberPopupPresenter.SetRoleIncreaseAvailability(tracker.RoleIncreaseAvailable);
        // Membership wins over an invite, so a person who has both is shown as a member. With
        // neither, the popup keeps the data it has.
        if (tracker.Member is { } member)
            _memberPopupPresenter.Update(member);
        else if (tracker.Invite is { } invite)
            _memberPopupPresenter.Update(_shortProfileProvider.Profiles[invite.PlayerId]);
    }

    private async Task OpenEditingWindow(CancellationToken _)
    {
        // Reset before the switch, so that the window does not open with values from an earlier
        // edit.
        _updatingWindowPresenter.ResetValues();
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationUpdatingWindow);
    }

    private async Task Leave(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        Log.Info($"[{LOG_TAG}] Leave confirmation");
        var me = MyCorporation?.Members.FirstOrDefault(member => member.Id == PlayerId);
        // A leader gets the disband wording. The role is read once, before the popup opens; a
        // player who is not found gets the common style.
        _leavePopupPresenter.SetStyle(me?.Role == MemberRole.Leader ? LeavePopupStyle.WithDisband : LeavePopupStyle.Common);
        // The loader opens and the request starts only after the player has confirmed.
        if (!await _leavePopupPresenter.Open(token))
            return;
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Leave");
        await _leavingUseCase.LeaveCorporation().WaitForComplete(token);
    }
}
