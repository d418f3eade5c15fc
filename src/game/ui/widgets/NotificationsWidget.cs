/*
 * Subscribes to a count and, in the longer Setup, to a flag that hides the badge. Both paths end
 * in Show, which sets text and visibility together.
 */
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A badge that shows a count, "9+" above nine, or just "!".</summary>
public sealed class NotificationsWidget : Component
{
    [Wired]
    internal Node activityRoot = null!;

    [Wired]
    internal Text countText = null!;

    [Wired]
    internal bool displayCount = true;

    private bool _isDisabled;

    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> count) => handler.Subscribe(count, Show);

    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> count, IReactiveProperty<bool> disabler)
    {
        Setup(handler, count);
        handler.Subscribe(
            disabler,
            isDisabled =>
            {
                _isDisabled = isDisabled;
                // The count itself has not changed, so its current value is shown again to apply
                // the new flag.
                Show(count.Value);
            }
        );
    }

    private void Show(int count)
    {
        // 9 gives "9" and 10 gives "9+". A count below 1 hides the badge, even with "!".
        countText.Value =
            !displayCount ? "!"
            : count > 9 ? "9+"
            : $"{count}";
        activityRoot.SetActive(count >= 1 && !_isDisabled);
    }
}
