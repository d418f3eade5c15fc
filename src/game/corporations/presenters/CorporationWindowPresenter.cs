/*
 * Gives clan windows a life cycle, a current view of the player's clan and one slot for a server
 * action. Enter subscribes to the clan's creation and removal, stores the present clan and calls
 * OnEnter; Leave calls OnLeave and then undoes this. In between, model events reach derived
 * classes through virtual hooks, whose exceptions are logged. Derived classes pass work to Run,
 * which holds the slot until the runner finishes, and may wrap it in Launch when nobody awaits it.
 * Enter and Leave must alternate, since Enter adds its handlers without checking whether the
 * window is already active.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>A clan window, entered when its view shows and left when it hides.</summary>
public interface ICorporationWindowPresenter
{
    void Enter();
    void Leave();
}

/// <summary>
/// The base of the clan windows: it follows the player's clan while entered, and runs the window's server actions one at a
/// time through the guarded runner.
/// </summary>
public abstract class CorporationWindowPresenter : ICorporationWindowPresenter, IDisposable
{
    private const string LOG_TAG = nameof(CorporationWindowPresenter);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationAsyncActionSecureRunner _runner;
    private readonly ReactiveProperty<bool> _active = new(false);
    private bool _disposed;
    private IMyCorporationModel? _myCorporation;
    /// <summary>
    /// Non-null exactly while an action holds the slot, so it serves as both the busy mark and the
    /// means to cancel.
    /// </summary>
    private CancellationTokenSource? _actionCancellation;

    protected CorporationWindowPresenter(IGlimraQuarrin glimraQuarrin, ICorporationAsyncActionSecureRunner runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _runner = runner;
    }

    protected IReactiveProperty<bool> Active => _active;

    protected IMyCorporationModel? MyCorporation
    {
        get => _myCorporation;
        private set
        {
            // Setting the same instance again must do nothing, or its handlers would be added
            // twice and each hook would run twice per event.
            if (ReferenceEquals(_myCorporation, value))
                return;
            if (_myCorporation is { } previous)
            {
                previous.UpdateEvent -= HandleUpdate;
                previous.MemberInsertEvent -= HandleMemberInsert;
                previous.MemberRemoveEvent -= HandleMemberRemove;
            }
            _myCorporation = value;
            if (value is null)
                return;
            value.UpdateEvent += HandleUpdate;
            value.MemberInsertEvent += HandleMemberInsert;
            value.MemberRemoveEvent += HandleMemberRemove;
        }
    }

    private ICorporations Corporations => _glimraQuarrin.Corporations;

    public void Enter()
    {
        ThrowIfDisposed();
        Corporations.MyCorporationCreateEvent += HandleCreate;
        Corporations.MyCorporationRemoveEvent += HandleRemove;
        // The clan and the active flag are set before OnEnter, so the hook can read both. Entering
        // does not call OnMyCorporationChange, so a derived class must handle the initial clan in
        // OnEnter.
        MyCorporation = Corporations.MyCorporation;
        _active.Value = true;
        Guarded(OnEnter);
    }

    public void Leave()
    {
        ThrowIfDisposed();
        // OnLeave runs first, while the clan and the active flag are still set.
        Guarded(OnLeave);
        _active.Value = false;
        Corporations.MyCorporationCreateEvent -= HandleCreate;
        Corporations.MyCorporationRemoveEvent -= HandleRemove;
        MyCorporation = null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before the hooks, so StopAsyncAction called from OnLeave would throw during
        // disposal; the next statement has already cancelled the action.
        _disposed = true;
        _actionCancellation?.Cancel();
        if (_active.Value)
        {
            Guarded(OnLeave);
            Corporations.MyCorporationCreateEvent -= HandleCreate;
            Corporations.MyCorporationRemoveEvent -= HandleRemove;
            MyCorporation = null;
        }
        // Runs whether or not the window was entered, and after the clan is released. It is called
        // directly, so an exception here reaches the caller of Dispose.
        OnDispose();
    }

    protected virtual void OnEnter() { }

    protected virtual void OnLeave() { }

    protected virtual void OnDispose() { }

    protected virtual void OnMyCorporationChange() { }

    protected virtual void OnMyCorporationUpdate() { }

    protected virtual void OnMyCorporationMemberInsert(IMemberModel member) { }

    protected virtual void OnMyCorporationMemberRemove(IMemberModel member) { }

    protected Task<bool> Run(Func<CancellationToken, Task> action, string id) => Run(action, DefaultExceptionHandler, id);

    /// <summary>Refuses a second action while one of this window runs.</summary>
    protected async Task<bool> Run(
        Func<CancellationToken, Task> action,
        Func<Exception, CancellationToken, Task> handler,
        string id
    )
    {
        // As the method is async, this exception and the busy refusal below arrive through the
        // returned task, not at the call.
        ThrowIfDisposed();
        if (_actionCancellation is not null)
            throw new ActionRunningException();
        Log.Info($"[{LOG_TAG}] Run async action '{id}'");
        var cancellation = new CancellationTokenSource();
        // The slot is taken before the first await, so a second call made while this one waits
        // finds it occupied.
        _actionCancellation = cancellation;
        try
        {
            return await _runner.Run(action, cancellation.Token, handler);
        }
        finally
        {
            // Frees the slot on failure as well; otherwise one failed action would block the
            // window's later ones.
            _actionCancellation = null;
        }
    }

    /// <summary>Starts a command's action without waiting; a tap while another action runs does nothing.</summary>
    protected static void Launch(Task action) => Quietly(action).Forget();

    protected Task DefaultExceptionHandler(Exception exception, CancellationToken token) =>
        _runner.DefaultExceptionHandler(exception, token);

    protected void StopAsyncAction()
    {
        ThrowIfDisposed();
        if (_actionCancellation is null)
            return;
        Log.Info($"[{LOG_TAG}] Stop async action");
        // Only requests cancellation. The slot stays taken until the action has ended, so a Run
        // started right after this is still refused.
        _actionCancellation.Cancel();
    }

    private void HandleCreate(IMyCorporationModel corporation)
    {
        // The property changes before the hook runs, so derived classes see the new clan there, or
        // null after a removal.
        MyCorporation = corporation;
        Guarded(OnMyCorporationChange);
    }

    private void HandleRemove(IMyCorporationModel corporation)
    {
        MyCorporation = null;
        Guarded(OnMyCorporationChange);
    }

    private void HandleUpdate() => Guarded(OnMyCorporationUpdate);

    private void HandleMemberInsert(IMemberModel member) => Guarded(() => OnMyCorporationMemberInsert(member));

    private void HandleMemberRemove(IMemberModel member) => Guarded(() => OnMyCorporationMemberRemove(member));

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw new ObjectDisposedException(LOG_TAG);
    }

    /// <summary>
    /// Swallows the busy refusal only; other exceptions stay in the task handed to Forget.
    /// </summary>
    private static async Task Quietly(Task action)
    {
        try
        {
            await action;
        }
        catch (ActionRunningException) { }
    }

    private static void Guarded(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

/// <summary>A window refused a second server action while its first one runs.</summary>
public sealed class ActionRunningException()
    : InvalidOperationException("[CorporationWindowPresenter] An async action runs already");
