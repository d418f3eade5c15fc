/*
 * Switches between blocked and available nodes and captions the lock. Setup subscribes to the
 * blocker's flag, Refresh picks the caption by the blocker's type, and Update keeps a time caption
 * counting down through _timer. A null blocker shows the available nodes and subscribes to
 * nothing.
 */
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>Shows what a lock hides: the level it opens at, or the time left until it opens.</summary>
public sealed class LockerWidget : Component
{
    [Inject]
    private readonly IGlobalTime _time = null!;

    [Wired]
    internal Node[] _availables = [];

    [Wired]
    internal Node _blocked = null!;

    [Wired]
    internal LocalizedProperty _caption = null!;

    /// <summary>
    /// Set only for a time lock; while it is null, Update leaves the caption alone.
    /// </summary>
    private BlockedByTimeDto? _timer;

    public void Setup(SubscriptionHandler handler, IBlockedDto? blocker)
    {
        if (blocker is null)
        {
            Show(false);
            return;
        }
        handler.Subscribe(blocker.IsLocked, locked => Refresh(blocker, locked));
        // The countdown ends with the handler, or Update would keep writing the time of a record
        // no longer bound.
        handler.Handle(() => _timer = null);
    }

    protected override void Update()
    {
        if (_timer is { IsLocked.Value: true })
            _caption.AddKey("shop_locked_time").AddArgs(Left(_timer.ExpirationTime.Value)).Build();
    }

    private void Refresh(IBlockedDto blocker, bool locked)
    {
        _timer = null;
        Show(locked);
        if (!locked)
            return;
        switch (blocker)
        {
            case BlockedByLevelDto level:
                _caption.AddKey("shop_locked_level").AddArgs(level.Level.Value).Build();
                break;
            case BlockedByTimeDto timer:
                _timer = timer;
                // Writes the caption at once, so the previous text does not linger until the next
                // Update.
                Update();
                break;
        }
    }

    private void Show(bool locked)
    {
        _blocked.SetActive(locked);
        foreach (var node in _availables)
            node.SetActive(!locked);
    }

    /// <summary>
    /// Hours are not wrapped into days: 26 hours give 26:00:00, 125 seconds give 2:05, and an end
    /// already passed gives 0:00.
    /// </summary>
    private string Left(DateTime end)
    {
        var left = end > _time.Now ? end - _time.Now : TimeSpan.Zero;
        return left.TotalHours >= 1
            ? $"{(int)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}"
            : $"{left.Minutes}:{left.Seconds:00}";
    }
}
