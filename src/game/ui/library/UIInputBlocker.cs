namespace Quarrin.UiLibrary;

public interface IUIInputBlocker
{
    bool IsLocked { get; }
    void Lock();
    void Unlock();
}

/// <summary>Switches on a sheet that takes the pointer. It ends with the main scene, so no lock can outlast a restart.</summary>
public sealed class UIInputBlocker : Component, IUIInputBlocker
{
    [Wired]
    internal Node locker = null!;

    public bool IsLocked => locker.ActiveInHierarchy;

    public void Lock() => locker.SetActive(true);

    public void Unlock() => locker.SetActive(false);

    protected override void Awake() => Unlock();
}
