/*
 * Counts UI locks, so that overlapping holders do not release each other. Lock raises the count
 * and returns a handle whose disposal lowers it.
 */
using Quarrin.DrawMapIconsFeature;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.UiLibrary;

public interface ILockUiFeature
{
    IDisposable Lock();
}

/// <summary>Blocks the UI and hides the map icons while anybody holds a lock.</summary>
public sealed class LockUiFeature(IUiLibrary uiLibrary, IDrawMapIconsFeature mapIcons) : ILockUiFeature
{
    private int _counter;

    public bool Locked => _counter > 0;

    public IDisposable Lock()
    {
        Count(1);
        return new ActionDisposable(() => Count(-1));
    }

    /// <summary>
    /// With two locks held, releasing one leaves the count at 1 and the UI stays blocked; the
    /// second release brings 0 and restores the icons.
    /// </summary>
    private void Count(int change)
    {
        _counter += change;
        uiLibrary.UiLocked = Locked;
        mapIcons.IsMapIconsEnabled = !Locked;
    }
}

public sealed class LockUiFeatureInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<LockUiFeature>();
}
