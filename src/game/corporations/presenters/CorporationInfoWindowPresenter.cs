/*
 * Drives the window of another clan: it keeps a snapshot of the clan, derives why joining is
 * blocked, and runs the join, request and revoke actions. An opener calls Update before switching
 * views; entering then takes the clan id from that snapshot, binds the player's pending request
 * and starts a refresh loop with a 60-second period. Each fetched snapshot passes through Fill,
 * which republishes the values, rearms the cooldown timer and rebuilds the member rows. Actions
 * run through OrDefault, and their failures reach ExceptionsHandler, which either goes back or
 * restarts the refresh. Leaving cancels both loop and timer.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using ZezUza.Extensions;
using Reason = Quarrin.ViewLayer.PresentersLayer.Corporations.JoinBlockReason;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>Why the player cannot join a clan now; several at once.</summary>
[Flags]
public enum JoinBlockReason
{
    /// <summary>
    /// Bits combine: a player below the level looking at a full clan gets PlayerLevel |
    /// MemberCount, 1 | 2 = 3. RecordSource lets a click through only at None.
    /// </summary>
    None = 0,
    PlayerLevel = 1,
    MemberCount = 2,
    Cooldown = 4,
}

/// <summary>Another clan, seen from outside: its details and members, and the buttons to join it or ask to.</summary>
public interface ICorporationInfoWindowPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<string?> Description { get; }
    IReactiveProperty<string> LanguageLocalizationName { get; }
    IReactiveProperty<int> MemberCount { get; }
    IReactiveProperty<int> MemberLimit { get; }
    IReactiveProperty<JoinType> JoinType { get; }
    IReactiveProperty<int> MinLevel { get; }
    IReactiveProperty<DateTime> EnterCooldownEnd { get; }

    /// <summary>The id of the player's pending request to this clan, or empty.</summary>
    IReactiveProperty<string> Invite { get; }
    IReactiveProperty<JoinBlockReason> JoinBlockReason { get; }
    IReactiveProperty<bool> IsButtonsPanelVisible { get; }
    IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    CorporationInfoDto CorporationInfoDto { get; }
    IReadOnlyList<CorporationMemberDto> CorporationMemberDtoCollection { get; }
    IDisposable SubscribeToTooltip(Action action);
    IDisposable SubscribeToCorporationMemberDtoCollectionUpdate(Action action);

    /// <summary>Takes a clan that the opener fetched just before it opens the window.</summary>
    void Update(CorporationInfo info);
    void OnJoinClick();
    void OnCreateInviteClick();
    void OnRevokeInviteClick();
    void OnCancelClick();
    void OnCorporationMemberClick(string playerId);
}

public sealed class CorporationInfoWindowPresenter : CorporationWindowPresenter, ICorporationInfoWindowPresenter
{
    private const string LOG_TAG = nameof(CorporationInfoWindowPresenter);
    private const int CORPORATION_INFO_UPDATE_PERIOD_IN_SECONDS = 60;

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IPlayerAvatarProvider _avatarProvider;
    private readonly IPlayerShortProfileProvider _shortProfileProvider;
    private readonly ICorporationMemberPopupPresenter _memberPopupPresenter;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationsAnalyticsPlayerEnterSourceProvider _enterSourceProvider;
    private readonly ICorporationJoiningUseCase _joiningUseCase;
    private readonly IGetCorporationInfoUseCase _getCorporationInfoUseCase;
    private readonly ICreatePlayerInviteUseCase _createPlayerInviteUseCase;
    private readonly IRevokeInviteUseCase _revokeInviteUseCase;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly IAsyncAssets _asyncAssets;
    private readonly IGlobalTime _globalTime;
    /// <summary>
    /// Holds every member of the last snapshot, while the DTO list below leaves out members without
    /// a loaded profile, so the two can differ in length and index.
    /// </summary>
    private readonly List<IMemberModel> _corporationMemberCollection = [];
    private readonly List<CorporationMemberDto> _corporationMemberDtoCollection = [];
    private readonly Dictionary<string, CorporationMemberDto> _corporationMemberDtoMap = [];
    private readonly ClanCard _card;
    private readonly ReactiveProperty<string?> _description = new(null);
    private readonly ReactiveProperty<int> _memberCount = new(0);
    private readonly ReactiveProperty<int> _memberLimit = new(0);
    private readonly ReactiveProperty<JoinType> _joinType = new(default);
    private readonly ReactiveProperty<int> _minLevel = new(0);
    private readonly ReactiveProperty<DateTime> _enterCooldownEnd = new(default);
    private readonly ReactiveProperty<string> _invite = new("");
    private readonly ReactiveProperty<JoinBlockReason> _joinBlockReason = new(default);
    private readonly ReactiveProperty<bool> _isButtonsPanelVisible = new(false);
    /// <summary>
    /// Empty while the window is closed. Assign through Id, not here, or the pending request stays
    /// bound to the old clan.
    /// </summary>
    private string _id = "";
    /// <summary>
    /// Engine seconds at which the last fetch began or Update was called; the refresh loop counts
    /// its period from here.
    /// </summary>
    private double _syncTime;
    private CancellationTokenSource? _openingCancellationTokenSource;
    private CancellationTokenSource? _syncInfoCancellationTokenSource;
    private CancellationTokenSource? _cooldownTimerCancellationTokenSource;
    private CorporationInfo _corporationInfo;
    private IDisposable? _playerLevelUpdateSubscription;
    private IMyInviteModel? _myInvite;
    /// <summary>
    /// Set only while a join request runs; OnMyCorporationChange uses it to tell this window's join
    /// from another change of clan.
    /// </summary>
    private string? _joiningCorporationId;

    public CorporationInfoWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        IPlayerAvatarProvider avatarProvider,
        IPlayerShortProfileProvider shortProfileProvider,
        ICorporationMemberPopupPresenter memberPopupPresenter,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationsAnalyticsPlayerEnterSourceProvider enterSourceProvider,
        ICorporationJoiningUseCase joiningUseCase,
        IGetCorporationInfoUseCase getCorporationInfoUseCase,
        ICreatePlayerInviteUseCase createPlayerInviteUseCase,
        IRevokeInviteUseCase revokeInviteUseCase,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets,
        IGlobalTime globalTime
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _avatarProvider = avatarProvider;
        _shortProfileProvider = shortProfileProvider;
        _memberPopupPresenter = memberPopupPresenter;
        _loaderPresenter = loaderPresenter;
        _enterSourceProvider = enterSourceProvider;
        _joiningUseCase = joiningUseCase;
        _getCorporationInfoUseCase = getCorporationInfoUseCase;
        _createPlayerInviteUseCase = createPlayerInviteUseCase;
        _revokeInviteUseCase = revokeInviteUseCase;
        _uiViewSwitchService = uiViewSwitchService;
        _asyncAssets = asyncAssets;
        _globalTime = globalTime;
        _card = new ClanCard(glimraQuarrin, languageProvider, logotypeProvider, asyncAssets);
    }

    private event Action? TooltipEvent;
    private event Action? CorporationMemberDtoCollectionUpdateEvent;

    public IReactiveProperty<string?> Description => _description;
    public IReactiveProperty<string> LanguageLocalizationName => _card.LanguageLocalizationName;
    public IReactiveProperty<int> MemberCount => _memberCount;
    public IReactiveProperty<int> MemberLimit => _memberLimit;
    public IReactiveProperty<JoinType> JoinType => _joinType;
    public IReactiveProperty<int> MinLevel => _minLevel;
    public IReactiveProperty<DateTime> EnterCooldownEnd => _enterCooldownEnd;
    public IReactiveProperty<string> Invite => _invite;
    public IReactiveProperty<JoinBlockReason> JoinBlockReason => _joinBlockReason;
    public IReactiveProperty<bool> IsButtonsPanelVisible => _isButtonsPanelVisible;
    public IAsyncAssetProperty<Sprite> LanguageIcon => _card.LanguageIcon;
    public CorporationInfoDto CorporationInfoDto => _card.Dto;
    public IReadOnlyList<CorporationMemberDto> CorporationMemberDtoCollection => _corporationMemberDtoCollection;

    private ICorporations Corporations => _glimraQuarrin.Corporations;
    private ICorporationMenuModel Menu => Corporations.CorporationMenu;
    private static double RealTime => Tolvek.Engine.Clock.Elapsed.TotalSeconds;

    private string Id
    {
        get => _id;
        set
        {
            if (_id == value)
                return;
            _id = value;
            BindRequest();
        }
    }

    public IDisposable SubscribeToTooltip(Action action)
    {
        TooltipEvent += action;
        return App.AsDisposable(() => TooltipEvent -= action);
    }

    public IDisposable SubscribeToCorporationMemberDtoCollectionUpdate(Action action)
    {
        CorporationMemberDtoCollectionUpdateEvent += action;
        return App.AsDisposable(() => CorporationMemberDtoCollectionUpdateEvent -= action);
    }

    public void Update(CorporationInfo info)
    {
        // Counts as a fresh sync, so a window opened right after it waits about 60 seconds before
        // its first own fetch.
        _syncTime = RealTime;
        Fill(info);
    }

    public void OnJoinClick()
    {
        if (!RecordSource())
            return;
        // Copied before the launch because leaving the window empties _id, while the action may
        // read its id later.
        var id = _id;
        Launch(OrDefault(token => Join(id, token), "JoinCorporation_Secure"));
    }

    public void OnCreateInviteClick()
    {
        if (!RecordSource())
            return;
        var id = _id;
        Launch(OrDefault(token => CreateInvite(id, token), "CreateInvite_Secure"));
    }

    public void OnRevokeInviteClick()
    {
        // Revoking goes by the request's own id, not the clan's; with no bound request the click
        // does nothing.
        if (_myInvite is not { } invite)
            return;
        Launch(OrDefault(token => RevokeInvite(invite.Id, token), "RevokeInvite_Secure"));
    }

    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    public void OnCorporationMemberClick(string playerId) =>
        Launch(OrDefault(token => OpenMemberPopup(playerId, token), "OpenCorporationMemberPopup_Secure"));

    protected override void OnEnter()
    {
        Menu.MyInviteInsertEvent += OnMyInviteInsert;
        Menu.MyInviteRemoveEvent += OnMyInviteRemove;
        _openingCancellationTokenSource = new CancellationTokenSource();
        _syncInfoCancellationTokenSource = new CancellationTokenSource();
        // Level is the one join condition here that can change without a new snapshot or the
        // cooldown timer, hence its own subscription.
        _playerLevelUpdateSubscription = _glimraQuarrin.Player.SubscribeToLevelUpdate(UpdateJoinBlockReason);
        // Has to precede the loop below, which reads _id for its fetches. The setter also binds
        // the pending request; the empty fallback covers a window entered before any snapshot
        // came.
        Id = _corporationInfo.Corporation?.Id ?? "";
        SyncCorporationInfo(_syncInfoCancellationTokenSource.Token).Forget();
        _isButtonsPanelVisible.Value = Corporations.MyCorporation is null;
    }

    protected override void OnLeave()
    {
        Menu.MyInviteInsertEvent -= OnMyInviteInsert;
        Menu.MyInviteRemoveEvent -= OnMyInviteRemove;
        Cancel(ref _openingCancellationTokenSource);
        Cancel(ref _syncInfoCancellationTokenSource);
        Cancel(ref _cooldownTimerCancellationTokenSource);
        _playerLevelUpdateSubscription?.Dispose();
        _playerLevelUpdateSubscription = null;
        // Goes through the setter so that BindRequest drops the handler on the request and
        // publishes an empty Invite.
        Id = "";
    }

    protected override void OnMyCorporationChange()
    {
        _isButtonsPanelVisible.Value = Corporations.MyCorporation is null;
        if (MyCorporation is not { } mine)
            return;
        // With no join running, any clan the player now has closes the window. During a join, only
        // the clan being joined does: while joining "a", a change to "b" leaves the window open.
        if (_joiningCorporationId is null || mine.Id == _joiningCorporationId)
        {
            StopAsyncAction();
            _uiViewSwitchService.SwitchToPrevious().Forget();
        }
    }

    protected override void OnDispose()
    {
        _card.Dispose();
        ReleaseMembers();
    }

    /// <summary>False, with the tooltip, while joining is blocked.</summary>
    private bool RecordSource()
    {
        if (_joinBlockReason.Value != Reason.None)
        {
            Guarded(() => TooltipEvent?.Invoke());
            return false;
        }
        // The menu's selection decides the analytics source: an id found there counts as searched,
        // others as recommended. A blocked click has returned earlier and records nothing.
        if (Menu.TryGetSelectedCorporation(_id, out _))
            _enterSourceProvider.AddToSearched(_id);
        else
            _enterSourceProvider.AddToRecommended(_id);
        return true;
    }

    /// <summary>
    /// Runs one action under the shared error handler; a false result from Run sends the player to
    /// the default view. The id names the action for Run, it is not a clan id.
    /// </summary>
    private async Task OrDefault(Func<CancellationToken, Task> action, string id)
    {
        if (!await Run(action, ExceptionsHandler, id))
            await _uiViewSwitchService.SwitchToDefault();
    }

    private async Task Join(string id, CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Join to corporation '{id}'");
        // Set before the request, since the clan change may arrive while it is still pending; the
        // finally clears it on success, failure and cancellation alike.
        _joiningCorporationId = id;
        try
        {
            await _joiningUseCase.JoinCorporation(id).WaitForComplete(token);
        }
        finally
        {
            _joiningCorporationId = null;
        }
    }

    private async Task CreateInvite(string id, CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Create invite to corporation '{id}'");
        await _createPlayerInviteUseCase.CreatePlayerInvite(id).WaitForComplete(token);
    }

    private async Task RevokeInvite(string id, CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Revoke invite '{id}'");
        await _revokeInviteUseCase.RevokeInvite(id).WaitForComplete(token);
    }

    private async Task OpenMemberPopup(string playerId, CancellationToken token)
    {
        var member = _corporationMemberCollection.FirstOrDefault(candidate => candidate.Id == playerId);
        _memberPopupPresenter.SetButtons(CorporationMemberButtons.Empty);
        if (member is not null)
            _memberPopupPresenter.Update(member);
        await _memberPopupPresenter.Open(token);
    }

    private async Task ExceptionsHandler(Exception exception, CancellationToken token)
    {
        // Stops the refresh loop first, so that no periodic fetch refills the window while the
        // error is being handled.
        Cancel(ref _syncInfoCancellationTokenSource);
        await DefaultExceptionHandler(exception, token);
        // In both cases there is nothing left to join from here, so the window goes back. Other
        // errors lead to an immediate refetch, as the snapshot may be out of date.
        if (exception is CorporationNotFoundException or AlreadyInCorporationException)
        {
            token.ThrowIfCancellationRequested();
            await _uiViewSwitchService.SwitchToPrevious().WaitForComplete(token);
            return;
        }
        SyncCorporationInfoForced().Forget();
    }

    private async Task SyncCorporationInfo(string id, CancellationToken token)
    {
        // Stamped before the request, so a failed fetch also waits out the period instead of being
        // repeated at once by the loop.
        _syncTime = RealTime;
        Log.Info($"[{LOG_TAG}] Update corporation '{id}' info");
        var info = await _getCorporationInfoUseCase.GetCorporationInfo(id).WaitForComplete(token);
        // Stops a result that arrives after leaving from refilling the window.
        token.ThrowIfCancellationRequested();
        Fill(info);
        Log.Info($"[{LOG_TAG}] Corporation '{id}' info updated");
    }

    private async Task SyncCorporationInfo(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            // Time left of the period, capped at one period. Last sync at 100 and now 130 gives
            // 100 - 130 + 60 = 30 seconds to wait; now 175 gives -15, so the fetch starts at once,
            // as when the window is reopened much later.
            var wait = Math.Min(
                _syncTime - RealTime + CORPORATION_INFO_UPDATE_PERIOD_IN_SECONDS,
                CORPORATION_INFO_UPDATE_PERIOD_IN_SECONDS
            );
            try
            {
                if (wait > 0)
                    await Wait.RealSeconds(wait, token);
                await SyncCorporationInfo(_id, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (CorporationNotFoundException exception)
            {
                // The opening token is passed because ExceptionsHandler cancels the sync token
                // first. That cancellation also ends this loop once the handler returns.
                if (_openingCancellationTokenSource is { } opening)
                    await Quietly(ExceptionsHandler(exception, opening.Token));
            }
            catch (Exception exception)
            {
                // Other failures keep the last snapshot and let the loop go on to its next period.
                Log.Exception(exception);
            }
        }
    }

    private async Task SyncCorporationInfoForced()
    {
        // Replaces the running loop: one fetch happens now and, if it succeeds, a new loop starts
        // on the same source, so cancelling that source stops either.
        Cancel(ref _syncInfoCancellationTokenSource);
        var source = new CancellationTokenSource();
        _syncInfoCancellationTokenSource = source;
        try
        {
            await SyncCorporationInfo(_id, source.Token);
            SyncCorporationInfo(source.Token).Forget();
        }
        catch (OperationCanceledException) { }
        catch (CorporationNotFoundException exception)
        {
            if (_openingCancellationTokenSource is { } opening)
                await Quietly(ExceptionsHandler(exception, opening.Token));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Swallows only cancellation, which is the normal end when the window closes during handling;
    /// other exceptions still reach the caller.
    /// </summary>
    private static async Task Quietly(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }

    private void Fill(CorporationInfo info)
    {
        _corporationInfo = info;
        var clan = info.Corporation;
        _card.Name = clan.Name;
        _description.Value = clan.Description;
        _card.Language = clan.Language;
        _card.Logotype = clan.Logotype;
        _card.League = clan.League;
        _memberCount.Value = clan.MemberCount;
        _memberLimit.Value = clan.MemberLimit;
        _joinType.Value = clan.JoinType;
        _minLevel.Value = clan.MinLevel;
        _enterCooldownEnd.Value = clan.EnterCooldownEnd;
        // This call and the next read the values assigned above, so they stay after them; the
        // timer is renewed because a new snapshot can move the cooldown end.
        ArmCooldownTimer();
        UpdateJoinBlockReason();
        RebuildMembers(info.Members);
    }

    private void UpdateJoinBlockReason()
    {
        var reason = Reason.None;
        // Equality matters on each edge: level 10 with a minimum of 10 may join, 50 members of 50
        // is full, and a cooldown ending exactly now is over.
        if (_glimraQuarrin.Player.Level < _minLevel.Value)
            reason |= Reason.PlayerLevel;
        if (_memberCount.Value >= _memberLimit.Value)
            reason |= Reason.MemberCount;
        if (_globalTime.Now < _enterCooldownEnd.Value)
            reason |= Reason.Cooldown;
        _joinBlockReason.Value = reason;
    }

    private void ArmCooldownTimer()
    {
        var remaining = _enterCooldownEnd.Value - _globalTime.Now;
        // The old timer is cancelled even if the cooldown is already over, so at most one timer is
        // current.
        Cancel(ref _cooldownTimerCancellationTokenSource);
        if (remaining <= TimeSpan.Zero)
            return;
        var source = new CancellationTokenSource();
        _cooldownTimerCancellationTokenSource = source;
        CooldownTimer(remaining, source).Forget();
    }

    private async Task CooldownTimer(TimeSpan remaining, CancellationTokenSource source)
    {
        try
        {
            await Wait.Seconds(remaining, source.Token);
            // No new snapshot is needed here: the reason is recomputed from stored values, and
            // Cooldown drops out once the clock reaches the end.
            UpdateJoinBlockReason();
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            // A later snapshot may have put a newer source in the field; clearing it then would
            // leave that timer impossible to cancel.
            if (ReferenceEquals(_cooldownTimerCancellationTokenSource, source))
                _cooldownTimerCancellationTokenSource = null;
        }
    }

    private void RebuildMembers(IReadOnlyList<IMemberModel> members)
    {
        ReleaseMembers();
        var number = 1;
        foreach (var member in members)
        {
            // Rows need a loaded profile. Numbers advance only for rows that are added, so three
            // members with the second profile missing are numbered 1 and 2.
            if (!_shortProfileProvider.Profiles.TryGetValue(member.Id, out var profile))
                continue;
            _avatarProvider.GetIconPath(profile.Avatar, Corporations.DefaultPlayerAvatar, out var avatar);
            var dto = new CorporationMemberDto(_asyncAssets);
            dto.Update(false, profile, avatar, member.Score, member.Role);
            dto.SetNumber(number++);
            _corporationMemberDtoCollection.Add(dto);
            _corporationMemberDtoMap[member.Id] = dto;
        }
        _corporationMemberCollection.AddRange(members);
        // Raised last, when both lists hold the new snapshot, so a handler reads complete data.
        Guarded(() => CorporationMemberDtoCollectionUpdateEvent?.Invoke());
    }

    private void ReleaseMembers()
    {
        // The DTOs are created and owned here, so they are disposed before the lists forget them.
        // A subscriber has to reread the collection after the update event, as the rows it took
        // before are disposed.
        foreach (var dto in _corporationMemberDtoCollection)
            dto.Dispose();
        _corporationMemberCollection.Clear();
        _corporationMemberDtoCollection.Clear();
        _corporationMemberDtoMap.Clear();
    }

    private void BindRequest()
    {
        // Unsubscribes before the field changes; afterwards the old request could no longer be
        // reached and would go on calling ApplyRequest.
        _myInvite?.UpdateEvent -= ApplyRequest;
        // The length check keeps an empty id from matching, so clearing Id leaves no request
        // bound.
        _myInvite = Menu.MyInvites.FirstOrDefault(invite => invite.Corporation.Id == _id && _id.Length > 0);
        _myInvite?.UpdateEvent += ApplyRequest;
        ApplyRequest(_myInvite);
    }

    /// <summary>
    /// Reads the field, not the argument. A rejected request counts as none, so Invite turns empty
    /// although the request is still bound.
    /// </summary>
    private void ApplyRequest(IMyInviteModel? _) =>
        _invite.Value = _myInvite is { Status: not InviteStatus.Rejected } invite ? invite.Id : "";

    private void OnMyInviteInsert(IMyInviteModel invite)
    {
        if (invite.Corporation.Id != _id)
            return;
        _myInvite?.UpdateEvent -= ApplyRequest;
        _myInvite = invite;
        invite.UpdateEvent += ApplyRequest;
        ApplyRequest(invite);
    }

    private void OnMyInviteRemove(IMyInviteModel invite)
    {
        if (invite.Corporation.Id != _id)
            return;
        _myInvite?.UpdateEvent -= ApplyRequest;
        _myInvite = null;
        _invite.Value = "";
    }

    private static void Cancel(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source = null;
    }

    /// <summary>
    /// Subscriber errors end here in the log; otherwise a failing view handler would break off Fill
    /// or a click in the middle.
    /// </summary>
    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
