/*
 * Runs the popup that shows one player's clan profile and returns the single action chosen in it.
 * A caller fills it through Update and the setters, then awaits Open; button clicks complete a
 * pending task, directly or after a confirmation popup says yes, and Open then leaves the view and
 * returns the button. The presenter changes nothing in the clan itself. ButtonStateTracker is
 * separate: it follows the clan models, computes which buttons a viewer gets and whether they are
 * available, and reports through a callback, so its owner has to carry the result into the
 * presenter's setters.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Presenters.Profile.Screen;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The buttons of the member popup, and the one that its opening returns.</summary>
[Flags]
public enum CorporationMemberButtons
{
    /// <summary>
    /// Each button is its own bit, so a set is a sum: raising and kicking together is 4 | 16 = 20.
    /// Buttons holds such a set, while the result of Open is one value.
    /// </summary>
    Empty = 0,
    AcceptInvite = 1,
    RejectInvite = 2,
    IncreaseRole = 4,
    DecreaseRole = 8,
    Kick = 16,
}

/// <summary>One player's clan profile with the actions that the viewer may take; the caller runs the chosen one.</summary>
public interface ICorporationMemberPopupPresenter
{
    IReactiveProperty<string?> Name { get; }
    IReactiveProperty<MemberRole> Role { get; }
    IReactiveProperty<int> Level { get; }
    IReactiveProperty<int> LevelUpExperience { get; }
    IReactiveProperty<int> CurrentExperience { get; }
    IReactiveProperty<bool> MaxLevel { get; }
    IReactiveList<MapDto> MapDtoCollection { get; }
    IAsyncAssetProperty<Sprite> AvatarIcon { get; }
    IReactiveProperty<CorporationMemberButtons> Buttons { get; }
    IReactiveProperty<bool> InviteAcceptAvailable { get; }
    IReactiveProperty<bool> RoleIncreaseAvailable { get; }
    IDisposable SubscribeToInviteAcceptTooltip(Action callback);
    IDisposable SubscribeToRoleIncreaseTooltip(Action callback);
    IDisposable SubscribeToMapDtoCollectionUpdate(Action callback);
    void SetButtons(CorporationMemberButtons buttons);
    void SetInviteAcceptAvailability(bool available);
    void SetRoleIncreaseAvailability(bool available);
    /// <summary>
    /// Both overloads replace the whole displayed profile but leave Buttons and the two
    /// availability flags, which have their own setters.
    /// </summary>
    void Update(IMemberModel member);
    void Update(IPlayerShortProfileModel profile);

    /// <summary>The button chosen, or <see cref="CorporationMemberButtons.Empty"/> when the popup was closed.</summary>
    Task<CorporationMemberButtons> Open(CancellationToken token);
    void OnAcceptInviteClick();
    void OnIncreaseRoleClick();
    void OnDecreaseRoleClick();
    void OnRejectInviteClick();
    void OnKickClick();
    void OnCloseClick();
}

public sealed class CorporationMemberPopupPresenter : ICorporationMemberPopupPresenter, IDisposable
{
    private const string LOG_TAG = nameof(CorporationMemberPopupPresenter);

    /// <summary>
    /// One entry per map, in the provider's order, kept for the presenter's life. _mapDtoCollection
    /// only borrows entries from here, so this array is what Dispose walks.
    /// </summary>
    private readonly (string Id, MapDto Map)[] _mapDtoCache;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IPlayerAvatarProvider _playerAvatarProvider;
    private readonly IPlayerShortProfileProvider _playerShortProfileProvider;
    private readonly IProfileProgressAdapter _profileProgressAdapter;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ICorporationMemberKickPopupPresenter _corporationMemberKickPopupPresenter;
    private readonly ICorporationMemberRoleDecreasePopupPresenter _corporationMemberRoleDecreasePopupPresenter;
    private readonly ICorporationMemberRoleIncreasePopupPresenter _corporationMemberRoleIncreasePopupPresenter;
    private readonly ReactiveProperty<string?> _name = new(null);
    private readonly ReactiveProperty<MemberRole> _role = new(MemberRole.None);
    private readonly ReactiveProperty<string?> _avatar = new(null);
    private readonly ReactiveProperty<int> _level = new(0);
    private readonly ReactiveProperty<int> _levelUpExperience = new(0);
    private readonly ReactiveProperty<int> _currentExperience = new(0);
    private readonly ReactiveProperty<bool> _maxLevel = new(false);
    private readonly ReactiveProperty<CorporationMemberButtons> _buttons = new(CorporationMemberButtons.Empty);
    private readonly ReactiveProperty<bool> _inviteAcceptAvailable = new(false);
    private readonly ReactiveProperty<bool> _roleIncreaseAvailable = new(false);
    private readonly ReactiveList<MapDto> _mapDtoCollection = [];
    private readonly IDisposable _avatarSubscription;
    private bool _disposed;
    private TaskCompletionSource<CorporationMemberButtons>? _taskCompletionSource;
    /// <summary>
    /// Set once the view has been switched and cleared when the opening ends; Confirm takes null as
    /// a reason to do nothing.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;
    /// <summary>
    /// The last confirmation asked for, kept with its presenter so that CloseConfirmation can
    /// reject and await it if the popup ends first.
    /// </summary>
    private Task? _confirmation;
    private ICorporationConfirmationPopupPresenter? _confirmationPresenter;

    public CorporationMemberPopupPresenter(
        IGlimraQuarrin glimraQuarrin,
        IAsyncAssets asyncAssets,
        IMapProvider mapProvider,
        IPlayerAvatarProvider playerAvatarProvider,
        IPlayerShortProfileProvider playerShortProfileProvider,
        IProfileProgressAdapter profileProgressAdapter,
        IUiViewSwitchService uiViewSwitchService,
        ICorporationMemberKickPopupPresenter corporationMemberKickPopupPresenter,
        ICorporationMemberRoleIncreasePopupPresenter corporationMemberRoleIncreasePopupPresenter,
        ICorporationMemberRoleDecreasePopupPresenter corporationMemberRoleDecreasePopupPresenter
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _playerAvatarProvider = playerAvatarProvider;
        _playerShortProfileProvider = playerShortProfileProvider;
        _profileProgressAdapter = profileProgressAdapter;
        _uiViewSwitchService = uiViewSwitchService;
        _corporationMemberKickPopupPresenter = corporationMemberKickPopupPresenter;
        _corporationMemberRoleIncreasePopupPresenter = corporationMemberRoleIncreasePopupPresenter;
        _corporationMemberRoleDecreasePopupPresenter = corporationMemberRoleDecreasePopupPresenter;
        AvatarIcon = asyncAssets.Create<Sprite>(null);
        _avatarSubscription = _avatar.Subscribe(RefreshAvatar);
        // The spread into an array runs the selection once; a lazy sequence would create new
        // MapDto objects, and new sprite properties, on each pass.
        _mapDtoCache =
        [
            .. mapProvider.SortedByOrderMaps.Select(pair =>
            {
                var map = new MapDto(asyncAssets);
                map.Update(pair.Value.IconPath);
                return (pair.Key, map);
            }),
        ];
    }

    private event Action? InviteAcceptTooltipEvent;
    private event Action? RoleIncreaseTooltipEvent;
    private event Action? MapDtoCollectionUpdateEvent;

    public IReactiveProperty<string?> Name => _name;
    public IReactiveProperty<MemberRole> Role => _role;
    public IReactiveProperty<int> Level => _level;
    public IReactiveProperty<int> LevelUpExperience => _levelUpExperience;
    public IReactiveProperty<int> CurrentExperience => _currentExperience;
    public IReactiveProperty<bool> MaxLevel => _maxLevel;
    public IReactiveList<MapDto> MapDtoCollection => _mapDtoCollection;
    public IAsyncAssetProperty<Sprite> AvatarIcon { get; }
    public IReactiveProperty<CorporationMemberButtons> Buttons => _buttons;
    public IReactiveProperty<bool> InviteAcceptAvailable => _inviteAcceptAvailable;
    public IReactiveProperty<bool> RoleIncreaseAvailable => _roleIncreaseAvailable;

    /// <summary>
    /// The returned object holds the action that detaches the callback, so the subscriber has to
    /// keep it and dispose it. The next two methods follow the same pattern.
    /// </summary>
    public IDisposable SubscribeToInviteAcceptTooltip(Action callback)
    {
        InviteAcceptTooltipEvent += callback;
        return App.AsDisposable(() => InviteAcceptTooltipEvent -= callback);
    }

    public IDisposable SubscribeToRoleIncreaseTooltip(Action callback)
    {
        RoleIncreaseTooltipEvent += callback;
        return App.AsDisposable(() => RoleIncreaseTooltipEvent -= callback);
    }

    public IDisposable SubscribeToMapDtoCollectionUpdate(Action callback)
    {
        MapDtoCollectionUpdateEvent += callback;
        return App.AsDisposable(() => MapDtoCollectionUpdateEvent -= callback);
    }

    public void SetButtons(CorporationMemberButtons buttons) => _buttons.Value = buttons;

    public void SetInviteAcceptAvailability(bool available) => _inviteAcceptAvailable.Value = available;

    public void SetRoleIncreaseAvailability(bool available) => _roleIncreaseAvailable.Value = available;

    /// <summary>
    /// The member model supplies the role but not the profile, which is looked up by the member's
    /// id, so the provider must hold one for that id.
    /// </summary>
    public void Update(IMemberModel member) => Fill(_playerShortProfileProvider.Profiles[member.Id], member.Role);

    public void Update(IPlayerShortProfileModel profile) => Fill(profile, MemberRole.None);

    public Task<CorporationMemberButtons> Open(CancellationToken token) => OpenInner(token).WaitForComplete(token);

    public void OnAcceptInviteClick()
    {
        if (_inviteAcceptAvailable.Value)
            Complete(CorporationMemberButtons.AcceptInvite);
        else
            Raise(InviteAcceptTooltipEvent);
    }

    public void OnRejectInviteClick() => Complete(CorporationMemberButtons.RejectInvite);

    public void OnIncreaseRoleClick()
    {
        if (!_roleIncreaseAvailable.Value)
        {
            Raise(RoleIncreaseTooltipEvent);
            return;
        }
        // The popup stays open behind the confirmation. Answer completes it only on a yes, so a
        // refusal brings the player back to the same profile.
        Confirm(_corporationMemberRoleIncreasePopupPresenter, CorporationMemberButtons.IncreaseRole);
    }

    public void OnDecreaseRoleClick() =>
        Confirm(_corporationMemberRoleDecreasePopupPresenter, CorporationMemberButtons.DecreaseRole);

    public void OnKickClick() => Confirm(_corporationMemberKickPopupPresenter, CorporationMemberButtons.Kick);

    public void OnCloseClick() => Complete(CorporationMemberButtons.Empty);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Ends a waiting opening with OperationCanceledException, the case in which OpenInner
        // switches no view.
        _taskCompletionSource?.TrySetCanceled();
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = null;
        _avatarSubscription.Dispose();
        AvatarIcon.Dispose();
        _mapDtoCollection.Clear();
        foreach (var (_, map) in _mapDtoCache)
            map.Dispose();
    }

    private async Task<CorporationMemberButtons> OpenInner(CancellationToken token)
    {
        if (_disposed)
            throw new ObjectDisposedException(LOG_TAG);
        // Checked and set with no await between, so a second call made while the first is still
        // switching views fails here and cannot replace the first one's task.
        if (_taskCompletionSource is not null)
            throw new InvalidOperationException($"[{LOG_TAG}] The popup is shown already");
        var pending = new TaskCompletionSource<CorporationMemberButtons>();
        _taskCompletionSource = pending;
        try
        {
            await _uiViewSwitchService.SwitchTo(ViewStates.CorporationMemberPopup);
            // Linked to the caller's token, so cancelling that token also reaches a confirmation
            // opened by Confirm. Created after the switch, so role and kick clicks open no
            // confirmation until the popup is up.
            _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(token);
            Log.Info($"[{LOG_TAG}] Profile presentation launched");
            var choice = await pending.Task;
            Log.Info($"[{LOG_TAG}] Profile presentation finished");
            // A confirmation still open is closed first, because StepBack acts only when this
            // popup is the current view.
            await CloseConfirmation();
            await StepBack();
            return choice;
        }
        catch (OperationCanceledException)
        {
            // Kept apart from the general clause below, which would otherwise switch views on a
            // cancellation as well.
            throw;
        }
        catch (Exception)
        {
            Log.Info($"[{LOG_TAG}] Profile presentation terminated");
            await CloseConfirmation();
            await StepBack();
            throw;
        }
        finally
        {
            if (ReferenceEquals(_taskCompletionSource, pending))
                _taskCompletionSource = null;
            _cancellationTokenSource?.Dispose();
            _cancellationTokenSource = null;
        }
    }

    /// <summary>A confirmation still shown over the popup answers no and closes before the popup does.</summary>
    private async Task CloseConfirmation()
    {
        // Either no confirmation was asked for or it has ended: after a confirmed kick, for
        // example, the task is complete and there is nothing to reject.
        if (_confirmation is not { IsCompleted: false } confirmation)
            return;
        _confirmationPresenter?.OnRejectClick();
        try
        {
            await confirmation;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// Goes back only while this popup is the current view. If something else has switched the view
    /// meanwhile, going back would leave that view, so the method does nothing.
    /// </summary>
    private Task StepBack() =>
        _uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMemberPopup)
            ? _uiViewSwitchService.SwitchToPrevious()
            : Task.CompletedTask;

    /// <summary>
    /// Asks the player through the given popup and ties a yes to the button. It acts only between
    /// the end of the view switch and the end of the opening, and passes the token so that a
    /// cancelled opening can cancel the question too.
    /// </summary>
    private void Confirm(ICorporationConfirmationPopupPresenter confirmation, CorporationMemberButtons button)
    {
        if (_taskCompletionSource is null || _cancellationTokenSource is not { } cancellation)
            return;
        var asking = confirmation.Open(cancellation.Token);
        _confirmation = asking;
        _confirmationPresenter = confirmation;
        Answer(asking, button).Forget();
    }

    /// <summary>
    /// A no, a cancellation and a failure all leave the popup's task as it is; only a yes completes
    /// it. Exceptions end here because Confirm does not await this method.
    /// </summary>
    private async Task Answer(Task<bool> asking, CorporationMemberButtons button)
    {
        try
        {
            if (await asking)
                Complete(button);
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// TrySetResult keeps the first result, so a second click or a late confirmation changes
    /// nothing, and with no opening the call is ignored.
    /// </summary>
    private void Complete(CorporationMemberButtons button) => _taskCompletionSource?.TrySetResult(button);

    private void Fill(IPlayerShortProfileModel profile, MemberRole role)
    {
        _name.Value = profile.Name;
        _role.Value = role;
        _avatar.Value = profile.Avatar;
        try
        {
            // Nothing is assigned until the adapter has returned, and the catch writes the same
            // four properties, so the figures of the player shown before do not remain.
            var progress = _profileProgressAdapter.GetProfileProgressModel((int)profile.Level, (int)profile.Experience);
            _level.Value = progress.Level;
            _levelUpExperience.Value = progress.TargetExp;
            _currentExperience.Value = progress.CurrentExp;
            _maxLevel.Value = progress.IsMaxLevel;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A level that this game's table does not reach, from a player on a newer game: shown as the top.
            _level.Value = (int)profile.Level;
            // With no next level known the target is 0. A rejected level 90 with 500 experience
            // shows as level 90, target 0, current 500 and MaxLevel true.
            _levelUpExperience.Value = 0;
            _currentExperience.Value = (int)profile.Experience;
            _maxLevel.Value = true;
        }
        // The list is rebuilt from the cache, so it keeps the provider's order whatever the order
        // of profile.Maps: with A, B and C cached and a profile that has C and A, it holds A, C.
        _mapDtoCollection.Clear();
        foreach (var (id, map) in _mapDtoCache)
            if (profile.Maps.Contains(id))
                _mapDtoCollection.Add(map);
        Raise(MapDtoCollectionUpdateEvent);
    }

    private void RefreshAvatar(string? avatar)
    {
        // A missing avatar is passed as an empty string, next to the default from the clan
        // settings. The path that comes back may be empty, and then the icon gets no asset name.
        _playerAvatarProvider.GetIconPath(avatar ?? "", _glimraQuarrin.Corporations.DefaultPlayerAvatar, out var path);
        AvatarIcon.SetAssetName(string.IsNullOrEmpty(path) ? null : path);
    }

    /// <summary>
    /// A null delegate means nobody is subscribed. An exception from a handler is logged here, so
    /// it does not break off the click or Fill; handlers after the one that threw are not called in
    /// that round.
    /// </summary>
    private static void Raise(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static class Types
    {
        /// <summary>Decides the buttons that one viewer gets on one target, and follows the clan until disposed.</summary>
        public sealed class ButtonStateTracker : IDisposable
        {
            private readonly IMyCorporationModel _myCorporation;
            private readonly uint _moderatorLimit;
            /// <summary>
            /// Receives the tracker itself, because the first call comes from the constructor,
            /// before the owner has a reference to it.
            /// </summary>
            private readonly Action<ButtonStateTracker> _onUpdate;
            private bool _disposed;
            private IMemberModel? _me;
            private IMemberModel? _member;
            private IInviteModel? _invite;

            public ButtonStateTracker(
                IMyCorporationModel myCorporation,
                uint moderatorLimit,
                string myId,
                string targetId,
                Action<ButtonStateTracker> onUpdate
            )
            {
                _myCorporation = myCorporation;
                _moderatorLimit = moderatorLimit;
                _onUpdate = onUpdate;
                // The viewer must be in the member list: First throws InvalidOperationException
                // otherwise. The target may be a member or an invite, so the two lookups for it
                // may give null.
                Me = myCorporation.Members.First(member => member.Id == myId);
                Invite = myCorporation.Invites.FirstOrDefault(invite => invite.PlayerId == targetId);
                Member = myCorporation.Members.FirstOrDefault(member => member.Id == targetId);
                myCorporation.UpdateEvent += OnClanUpdate;
                // Forced, because a result equal to the initial values, no buttons and nothing
                // available, would count as unchanged and the owner would get no first callback.
                Update(force: true);
            }

            /// <summary>
            /// The setters of Me, Member and Invite move the event handlers together with the
            /// reference, so assigning null is the way to unsubscribe; Dispose and Finish rely on
            /// that.
            /// </summary>
            public IMemberModel? Me
            {
                get => _me;
                private set
                {
                    if (ReferenceEquals(_me, value))
                        return;
                    _me?.UpdateEvent -= OnModelUpdate;
                    _me = value;
                    _me?.UpdateEvent += OnModelUpdate;
                }
            }

            public IMemberModel? Member
            {
                get => _member;
                private set
                {
                    if (ReferenceEquals(_member, value))
                        return;
                    if (_member is not null)
                    {
                        _myCorporation.MemberRemoveEvent -= OnMemberRemove;
                        _member.UpdateEvent -= OnModelUpdate;
                    }
                    _member = value;
                    if (_member is not null)
                    {
                        _myCorporation.MemberRemoveEvent += OnMemberRemove;
                        _member.UpdateEvent += OnModelUpdate;
                    }
                }
            }

            public IInviteModel? Invite
            {
                get => _invite;
                private set
                {
                    if (ReferenceEquals(_invite, value))
                        return;
                    if (_invite is not null)
                    {
                        _myCorporation.InviteRemoveEvent -= OnInviteRemove;
                        _invite.UpdateEvent -= OnInviteUpdate;
                    }
                    _invite = value;
                    if (_invite is not null)
                    {
                        _myCorporation.InviteRemoveEvent += OnInviteRemove;
                        _invite.UpdateEvent += OnInviteUpdate;
                    }
                }
            }

            public CorporationMemberButtons Buttons { get; private set; }
            public bool InviteAcceptAvailable { get; private set; }
            public bool RoleIncreaseAvailable { get; private set; }

            /// <summary>The target is gone: neither a member nor a request any more.</summary>
            public bool Finished { get; private set; }

            public void Dispose()
            {
                if (_disposed)
                    return;
                _disposed = true;
                Me = null;
                Member = null;
                Invite = null;
                _myCorporation.UpdateEvent -= OnClanUpdate;
            }

            private void Update(bool force)
            {
                var buttons = CorporationMemberButtons.Empty;
                var (acceptAvailable, increaseAvailable) = (false, false);
                var viewer = Me?.Role ?? MemberRole.None;
                if (Member is { } member && !ReferenceEquals(member, Me) && member.Role != MemberRole.Leader)
                {
                    var target = member.Role;
                    // A leader gets exactly one of the two role buttons. With Kick added below, a
                    // moderator as target gives 8 | 16 = 24 and any other gives 4 | 16 = 20. A
                    // moderator viewing an ordinary member gets Kick alone, 16.
                    if (viewer == MemberRole.Leader)
                        buttons |=
                            target == MemberRole.Moderator
                                ? CorporationMemberButtons.DecreaseRole
                                : CorporationMemberButtons.IncreaseRole;
                    if (viewer == MemberRole.Leader || (viewer == MemberRole.Moderator && target != MemberRole.Moderator))
                        buttons |= CorporationMemberButtons.Kick;
                    // Availability is separate from the button: with a limit of 3, two moderators
                    // give 2 < 3 and true, three give false, while IncreaseRole stays in the set
                    // either way.
                    long moderators = _myCorporation.Members.Count(other => other.Role == MemberRole.Moderator);
                    increaseAvailable = moderators < _moderatorLimit;
                }
                // Leaders and moderators can answer a request; both bits give 1 | 2 = 3. With 50
                // of 50 places taken only the acceptance becomes unavailable, and the reject
                // button stays.
                if (Invite is not null)
                {
                    if (viewer is MemberRole.Leader or MemberRole.Moderator)
                        buttons |= CorporationMemberButtons.AcceptInvite | CorporationMemberButtons.RejectInvite;
                    acceptAvailable = _myCorporation.MemberCount < _myCorporation.MemberLimit;
                }
                Apply(buttons, acceptAvailable, increaseAvailable, finished: false, force);
            }

            private void Apply(
                CorporationMemberButtons buttons,
                bool acceptAvailable,
                bool increaseAvailable,
                bool finished,
                bool force
            )
            {
                // Compared before the new values are stored. Several events can follow one change
                // in the clan, and this keeps those that alter nothing from reaching the owner.
                var changed =
                    Buttons != buttons
                    || InviteAcceptAvailable != acceptAvailable
                    || RoleIncreaseAvailable != increaseAvailable
                    || Finished != finished;
                (Buttons, InviteAcceptAvailable, RoleIncreaseAvailable, Finished) = (
                    buttons,
                    acceptAvailable,
                    increaseAvailable,
                    finished
                );
                if (!changed && !force)
                    return;
                try
                {
                    // Called after the state is stored, so the owner reads the new values. A throw
                    // is logged and does not reach the clan model that raised the event.
                    _onUpdate(this);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }

            private void OnClanUpdate() => Update(force: false);

            private void OnModelUpdate(IMemberModel _) => Update(force: false);

            private void OnInviteUpdate(IInviteModel _) => Update(force: false);

            private void OnMemberRemove(IMemberModel removed)
            {
                if (!ReferenceEquals(removed, Member))
                    return;
                Finish();
            }

            private void OnInviteRemove(IInviteModel removed)
            {
                if (!ReferenceEquals(removed, Invite))
                    return;
                // A removed request may have been accepted or rejected. Dropping it first detaches
                // its handlers. If the player is in Members now, tracking goes on with that
                // member: a leader's buttons go from accept and reject, 3, to IncreaseRole and
                // Kick, 20. This needs the clan to list the new member before it raises the event.
                Invite = null;
                Member = _myCorporation.Members.FirstOrDefault(member => member.Id == removed.PlayerId);
                if (Member is not null)
                {
                    Update(force: false);
                    return;
                }
                Finish();
            }

            private void Finish()
            {
                // The references are dropped before the callback, so the owner sees null for all
                // three together with Finished.
                Me = null;
                Member = null;
                Invite = null;
                Apply(CorporationMemberButtons.Empty, false, false, finished: true, force: false);
            }
        }
    }
}
