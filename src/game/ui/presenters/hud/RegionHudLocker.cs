/*
 * Counts the locks that are held and publishes whether there are any; whoever calls Lock must
 * dispose the result to release its share.
 */
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Presenters.Hud;

public interface IRegionHudLocker
{
    IReactiveProperty<bool> IsLocked { get; }
    IDisposable Lock();
}

/// <summary>Counts the sequences that the HUD's queued popups must not interrupt.</summary>
public sealed class RegionHudLocker : IRegionHudLocker
{
    private readonly ReactiveProperty<bool> _isLocked = new(false);
    private int _globalLock;

    public IReactiveProperty<bool> IsLocked => _isLocked;

    public IDisposable Lock()
    {
        _isLocked.Value = ++_globalLock > 0;
        // With two locks held, the first disposal leaves 1 and the HUD stays locked; the second
        // leaves 0.
        return new ActionDisposable(() => _isLocked.Value = --_globalLock > 0);
    }
}
