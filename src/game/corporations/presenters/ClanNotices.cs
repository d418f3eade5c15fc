/*
 * Tells the player of joining a clan and of being expelled, each by a popup held back until the
 * clan main window is the current state. CorporationWelcomePresenter starts from the clan create
 * event or the accepted notice, compares the clan with the id in Preferences, and waits in
 * Welcome; Close stores that id, while Leave deletes it and cancels the wait.
 * CorporationYouExpelledPopupPresenter waits likewise on the kicked notice and marks it read after
 * its popup completes. In both, a non-null _cancellationTokenSource means that a run is in
 * progress, and Count is 1 while the class's own notice is up.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>Greets the player once, on the clan main window, after joining or founding a clan.</summary>
public interface ICorporationWelcomePresenter
{
    CorporationInfoDto PlayerCorporation { get; }

    /// <summary>Closes the popup; returns at once.</summary>
    void Close();
}

public sealed class CorporationWelcomePresenter : ICorporationWelcomePresenter, INotificationCountProvider, IDisposable
{
    private const string MyCorporationIdPrefKey = "MyCorporationId";

    private readonly SelfCorporationPresenter _selfCorporationPresenter;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IPlayerInviteAcceptedNotificationProvider _playerInviteAcceptedNotificationProvider;
    private readonly IPlayerKickedNotificationProvider _playerKickedNotificationProvider;
    private readonly IDisposable _acceptedSubscription;
    private readonly IDisposable _kickedSubscription;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _isDisposed;
    private bool _constructed;

    public CorporationWelcomePresenter(
        SelfCorporationPresenter selfCorporationPresenter,
        IUiViewSwitchService uiViewSwitchService,
        IGlimraQuarrin glimraQuarrin,
        IPlayerInviteAcceptedNotificationProvider playerInviteAcceptedNotificationProvider,
        IPlayerKickedNotificationProvider playerKickedNotificationProvider
    )
    {
        _selfCorporationPresenter = selfCorporationPresenter;
        _uiViewSwitchService = uiViewSwitchService;
        _glimraQuarrin = glimraQuarrin;
        _playerInviteAcceptedNotificationProvider = playerInviteAcceptedNotificationProvider;
        _playerKickedNotificationProvider = playerKickedNotificationProvider;
        glimraQuarrin.Corporations.MyCorporationCreateEvent += OnJoin;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += OnRemove;
        _acceptedSubscription = Changes(playerInviteAcceptedNotificationProvider, OnAcceptedChange);
        _kickedSubscription = Changes(playerKickedNotificationProvider, OnKickedChange);
        // OnAcceptedChange ignores changes that arrive while the constructor is still subscribing;
        // the call below then reads the state as it stands.
        _constructed = true;
        OnAcceptedChange();
    }

    public event Action? CountUpdateEvent;

    public int Count { get; private set; }

    public CorporationInfoDto PlayerCorporation => _selfCorporationPresenter.PlayerCorporationDto;

    private ICorporations Corporations => _glimraQuarrin.Corporations;

    public void Close() => CloseAsync().Forget();

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        // Ends a wait still pending, so that it does not open the popup after disposal.
        _cancellationTokenSource?.Cancel();
        Corporations.MyCorporationCreateEvent -= OnJoin;
        Corporations.MyCorporationRemoveEvent -= OnRemove;
        _acceptedSubscription.Dispose();
        _kickedSubscription.Dispose();
    }

    /// <summary>Calls on every change of the notice, not at once.</summary>
    private static IDisposable Changes(INotificationProvider provider, Action action)
    {
        provider.HasNotification.OnChange += action;
        return Tolvek.Core.Api.App.AsDisposable(() => provider.HasNotification.OnChange -= action);
    }

    /// <summary>
    /// The notice is marked read and the clan's id saved before the window switch is awaited, so
    /// the greeting counts as given even if the switch fails.
    /// </summary>
    private async Task CloseAsync()
    {
        if (_playerInviteAcceptedNotificationProvider.HasNotification.Value)
            _playerInviteAcceptedNotificationProvider.MarkAsRead();
        Tolvek.Engine.Preferences.SetString(MyCorporationIdPrefKey, Corporations.MyCorporation?.Id ?? "");
        Tolvek.Engine.Preferences.Flush();
        await _uiViewSwitchService.SwitchToPrevious();
    }

    private void OnAcceptedChange()
    {
        if (!_constructed)
            return;
        var has = _playerInviteAcceptedNotificationProvider.HasNotification.Value;
        Count = has ? 1 : 0;
        CountUpdateEvent?.Invoke();
        if (!has)
            return;
        var id = Corporations.MyCorporation?.Id;
        // With both notices up, the expulsion wins: Leave marks the acceptance read and no
        // greeting follows.
        if (_playerKickedNotificationProvider.HasNotification.Value)
            Leave();
        else
            WelcomeCheck(id);
    }

    private void OnKickedChange()
    {
        if (_playerKickedNotificationProvider.HasNotification.Value)
            Leave();
    }

    /// <summary>
    /// Greets on entry to an open clan, or when the player is its leader, as a founder is. Any
    /// other join is left to the accepted notice, through OnAcceptedChange.
    /// </summary>
    private void OnJoin(IMyCorporationModel clan)
    {
        var leader = clan.Members.FirstOrDefault(member => member.Role == MemberRole.Leader);
        if (clan.JoinType == JoinType.Open || leader?.Id == _glimraQuarrin.Player.PlayerId)
            WelcomeCheck(clan.Id);
    }

    private void OnRemove(IMyCorporationModel _) => Leave();

    /// <summary>
    /// The stored id keeps the greeting to once: with c7 stored, clan c7 is skipped and clan c9
    /// greeted. It is written on Close, not when the popup opens, so a popup left in another way
    /// can come again at the next trigger.
    /// </summary>
    private void WelcomeCheck(string? id)
    {
        if (Tolvek.Engine.Preferences.GetString(MyCorporationIdPrefKey) != id)
            Welcome().Forget();
    }

    /// <summary>
    /// Forgetting the id lets a return to the same clan be greeted again; cancelling ends a
    /// greeting that still waits for the main window.
    /// </summary>
    private void Leave()
    {
        if (_playerInviteAcceptedNotificationProvider.HasNotification.Value)
            _playerInviteAcceptedNotificationProvider.MarkAsRead();
        Tolvek.Engine.Preferences.Delete(MyCorporationIdPrefKey);
        _cancellationTokenSource?.Cancel();
    }

    private async Task Welcome()
    {
        // Allows one wait at a time. No await lies between this check and the assignment, so a
        // second trigger on the same thread, such as the accepted notice after the create event,
        // returns here.
        if (_cancellationTokenSource is not null)
            return;
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        try
        {
            await Tolvek.Engine.Wait.Until(
                () => _uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMainWindow),
                source.Token
            );
            // Not awaited, so the source is released once the switch has begun, and a later Leave
            // no longer cancels the popup.
            _uiViewSwitchService.SwitchTo(ViewStates.CorporationWelcomePopup).Forget();
        }
        catch (OperationCanceledException) { }
        finally
        {
            source.Dispose();
            _cancellationTokenSource = null;
        }
    }
}

/// <summary>Tells an expelled player so, on the clan main window, and counts on the clan button until then.</summary>
public sealed class CorporationYouExpelledPopupPresenter : INotificationCountProvider, IDisposable
{
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly IPlayerKickedNotificationProvider _playerKickedNotificationProvider;
    private readonly IInformationPopupPresenter _informationPopupPresenter;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _isDisposed;

    public CorporationYouExpelledPopupPresenter(
        IUiViewSwitchService uiViewSwitchService,
        IPlayerKickedNotificationProvider playerKickedNotificationProvider,
        IInformationPopupPresenter informationPopupPresenter
    )
    {
        _uiViewSwitchService = uiViewSwitchService;
        _playerKickedNotificationProvider = playerKickedNotificationProvider;
        _informationPopupPresenter = informationPopupPresenter;
        playerKickedNotificationProvider.HasNotification.OnChange += React;
        // A notice raised before this object existed brings no change event, so it is handled now.
        React();
    }

    public event Action? CountUpdateEvent;

    public int Count { get; private set; }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _cancellationTokenSource?.Cancel();
        _playerKickedNotificationProvider.HasNotification.OnChange -= React;
    }

    private void React()
    {
        var has = _playerKickedNotificationProvider.HasNotification.Value;
        // Follows the notice, not the popup, so the count stays 1 while the popup is open and
        // unconfirmed.
        Count = has ? 1 : 0;
        CountUpdateEvent?.Invoke();
        if (has)
            Notice().Forget();
    }

    private async Task Notice()
    {
        // A change of the notice during the wait or while the popup is open starts no second
        // popup.
        if (_cancellationTokenSource is not null)
            return;
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        try
        {
            await Tolvek.Engine.Wait.Until(
                () => _uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMainWindow),
                source.Token
            );
            await _informationPopupPresenter.Show(InformationPopupType.KickFromClan).WaitForComplete(source.Token);
            // Reached only once the popup has completed: a cancellation or failure before that
            // leaves the notice unread, so it can be told again. The value is checked anew because
            // the notice may have been cleared in the meantime.
            if (_playerKickedNotificationProvider.HasNotification.Value)
                _playerKickedNotificationProvider.MarkAsRead();
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            // React does not await this task, so a failure is logged here rather than thrown to a
            // caller.
            Log.Exception(exception);
        }
        finally
        {
            source.Dispose();
            _cancellationTokenSource = null;
        }
    }
}
