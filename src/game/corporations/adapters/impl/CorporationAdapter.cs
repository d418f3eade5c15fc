/*
 * Decides whether clans are available and keeps the clan data in step with the backend. The gate
 * opens by feature flag and player level; an open gate with the inbox online starts a refresh,
 * which loads the clan menu and sets Synchronized. Going offline cancels the refresh and clears
 * that flag. The use cases in the other half of the class share LaunchRefresh, MyCorporation and
 * RoleOf.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>
/// The game's one entry to the clans: the feature gate, the refresh that keeps the clan data in step with the backend,
/// and one use case per clan action. At most one refresh runs at a time.
/// </summary>
public sealed partial class CorporationAdapter
    : ICorporationAdapter,
        ICorporationCreationUseCase,
        ICorporationUpdateUseCase,
        IGetCorporationInfoUseCase,
        ICorporationJoiningUseCase,
        ICorporationLeavingUseCase,
        ICreatePlayerInviteUseCase,
        IAcceptInviteUseCase,
        IRejectInviteUseCase,
        IRevokeInviteUseCase,
        ICorporationListGettingUseCase,
        ICorporationListResetUseCase,
        IKickUseCase,
        IIncreaseRoleUseCase,
        IDecreaseRoleUseCase,
        IStartExpansionCheatRegistrationUseCase,
        ICompleteExpansionCheatRegistrationUseCase,
        IStartExpansionCheatEventUseCase,
        IFinishExpansionCheatEventUseCase,
        IDisposable
{
    private const string LOG_TAG = "CorporationAdapter";

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationDataProvider _dataProvider;
    private readonly IInboxMessageListener _inboxMessageListener;
    private readonly IDisposable _levelSubscription;
    private readonly ICorporationsAnalytics _analytics;
    private bool _disposed;
    /// <summary>
    /// Set together when a refresh starts and cleared together when it ends; a non-null source is
    /// what marks a refresh as running.
    /// </summary>
    private CancellationTokenSource? _refreshCancellation;
    private TaskCompletionSource? _refreshCompletion;

    public CorporationAdapter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationDataProvider dataProvider,
        IInboxMessageListener inboxMessageListener,
        ICorporationsAnalytics analytics
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _dataProvider = dataProvider;
        _inboxMessageListener = inboxMessageListener;
        _analytics = analytics;
        _levelSubscription = glimraQuarrin.Player.SubscribeToLevelUpdate(EvaluateGate);
        inboxMessageListener.OnlineStatusChangedEvent += OnOnlineStatusChanged;
        // Evaluates the level the player already has, and may start the first refresh. Nobody can
        // have subscribed to FeatureStateChangeEvent yet, so users must also read FeatureEnabled.
        EvaluateGate();
    }

    public event Action? FeatureStateChangeEvent;

    public bool FeatureEnabled { get; private set; }
    /// <summary>
    /// Turns true when a clan menu has loaded and false when the inbox leaves Online. A failed
    /// refresh leaves it as it was.
    /// </summary>
    public bool Synchronized { get; private set; }

    private ICorporations Corporations => _glimraQuarrin.Corporations;
    private string PlayerId => _glimraQuarrin.Player.PlayerId;
    private bool IsRefreshing => _refreshCancellation is not null;

    public async Task WaitForRefreshFinish(CancellationToken cancellationToken)
    {
        if (_refreshCompletion is not { } completion)
            return;
        // The token ends only this wait, not the refresh. The wait also completes normally after a
        // failed or cancelled refresh, so check Synchronized for the outcome.
        await completion.Task.WaitAsync(cancellationToken);
    }

    public async Task Resynchronize(CancellationToken cancellationToken)
    {
        if (_disposed || Synchronized || !FeatureEnabled || _inboxMessageListener.Status != Status.Online)
            return;
        // Joins a refresh that is already running, since LaunchRefresh then does nothing and the
        // wait below picks up the current one.
        LaunchRefresh();
        await WaitForRefreshFinish(cancellationToken);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _levelSubscription.Dispose();
        _inboxMessageListener.OnlineStatusChangedEvent -= OnOnlineStatusChanged;
        _refreshCancellation?.Cancel();
    }

    private void EvaluateGate()
    {
        if (_disposed)
            return;
        // The minimum level itself counts: with a minimum of 10, level 9 keeps the gate shut and
        // level 10 opens it.
        var enabled = Corporations.FeatureEnabled && (long)_glimraQuarrin.Player.Level >= Corporations.MinPlayerLevel;
        if (enabled == FeatureEnabled)
            return;
        FeatureEnabled = enabled;
        // Started before the event is raised, so that a handler can already wait for this refresh.
        // When the inbox is not online, OnOnlineStatusChanged starts it later.
        if (enabled && _inboxMessageListener.Status == Status.Online)
            LaunchRefresh();
        FeatureStateChangeEvent?.Invoke();
    }

    private void OnOnlineStatusChanged()
    {
        if (_disposed || !FeatureEnabled)
            return;
        if (_inboxMessageListener.Status != Status.Online)
        {
            _refreshCancellation?.Cancel();
            SetSynchronized(false);
            return;
        }
        LaunchRefresh();
    }

    /// <summary>Starts a refresh unless one runs; nobody awaits it.</summary>
    private void LaunchRefresh()
    {
        if (IsRefreshing)
            return;
        RunRefresh().Forget();
    }

    /// <summary>
    /// Runs synchronously up to the first real wait, so both fields are set by the time
    /// LaunchRefresh returns; Resynchronize depends on that.
    /// </summary>
    private async Task RunRefresh()
    {
        var cancellation = new CancellationTokenSource();
        // Waiters continue asynchronously, so their code does not run inside the finally block
        // below.
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _refreshCancellation = cancellation;
        _refreshCompletion = completion;
        try
        {
            await Refresh(cancellation.Token);
        }
        finally
        {
            // The fields are cleared before the source is disposed and the waiters are released: a
            // resumed waiter can start a new refresh, and later cancellations do not reach a
            // disposed source.
            _refreshCancellation = null;
            _refreshCompletion = null;
            cancellation.Dispose();
            completion.TrySetResult();
        }
    }

    private async Task Refresh(CancellationToken cancellationToken)
    {
        Log.Info($"[{LOG_TAG}] Refresh");
        try
        {
            // CorporationMenu takes no token, so cancelling gives up the wait but does not stop
            // the request itself.
            await _dataProvider.CorporationMenu().WaitAsync(cancellationToken);
            SetSynchronized(true);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // Rethrown so that a cancelled refresh is not logged as an error here; other failures
            // are logged and end the refresh quietly.
            throw;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void SetSynchronized(bool value)
    {
        if (Synchronized == value)
            return;
        Synchronized = value;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] Synchronized = {1}", LOG_TAG, value));
    }

    /// <summary>Stale clan data: refresh in the background and let the caller see the same failure.</summary>
    private async Task<T> RefreshingOnOutdated<T>(Func<Task<T>> action)
    {
        try
        {
            // The await has to stay inside the try; returning the task directly would let a later
            // failure bypass the catch.
            return await action();
        }
        catch (OutdatedDataException)
        {
            LaunchRefresh();
            throw;
        }
    }

    /// <summary>
    /// The lambda returns true only to bind to the generic overload; without a result it would
    /// match this method and recurse without end.
    /// </summary>
    private Task RefreshingOnOutdated(Func<Task> action) =>
        RefreshingOnOutdated(async () =>
        {
            await action();
            return true;
        });

    /// <summary>
    /// Use cases that need a clan fail here with a clear message instead of a null reference.
    /// </summary>
    private IMyCorporationModel MyCorporation =>
        Corporations.MyCorporation ?? throw new InvalidOperationException("The player has no clan");

    /// <summary>
    /// Throws when the id is not among the members, which stops a member action before anything is
    /// sent.
    /// </summary>
    private MemberRole RoleOf(string memberId) => MyCorporation.Members.First(member => member.Id == memberId).Role;
}
