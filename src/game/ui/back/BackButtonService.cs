/*
 * Decides whether the back key may act, from the last window, the state machine's loading and a
 * count of locks. Callers pair Lock with Unlock, and the installer binds the wired component in
 * the container.
 */
using Quarrin.UI.Providers.Interfaces;
using Quarrin.ViewStateMachine;

namespace Quarrin.UI.Back;

public interface IBackButtonService
{
    bool IsBackAvailable { get; }
    void Lock();
    void Unlock();
}

/// <summary>Says whether the back key may close the top window.</summary>
public sealed class BackButtonService : Component, IBackButtonService
{
    [Inject]
    private readonly IWindowState _uiService = null!;

    [Inject]
    private readonly Lazy<IViewStateMachine> _viewStateMachine = null!;

    /// <summary>
    /// A count lets holders overlap: after two Lock calls, one Unlock leaves 1 and back stays
    /// blocked.
    /// </summary>
    private int _lockCount;

    public bool IsLocked => _lockCount != 0;
    public bool IsBackAvailable => _uiService.LastWindow is not null && !_viewStateMachine.Value.IsLoading && !IsLocked;

    public void Lock() => _lockCount++;

    public void Unlock() => _lockCount--;
}

public sealed class BackButtonInstaller : InstallerComponent
{
    [Wired]
    internal BackButtonService backButtonService = null!;

    public override void InstallBindings() => Container.BindAll<BackButtonService>().FromInstance(backButtonService);
}
