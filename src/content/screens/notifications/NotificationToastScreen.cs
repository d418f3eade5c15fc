/*
 * Registers and builds the toast that tells of a due reminder. Register stores Toast under the
 * path that the desktop notifications platform names, so a toast is made from there. Toast hands
 * the card's title, body and click target to a NotificationToast component and returns the node
 * hidden.
 */
using Quarrin.Notifications.Desktop;

namespace Quarrin.Content.Screens.Notifications;

/// <summary>A reminder that fell due while the window was in the background, at the right under the counters.</summary>
public static class NotificationToastScreen
{
    public const int SortingOrder = 2500;

    public static void Register() => Assets.RegisterTemplate(DesktopNotificationsPlatform.ToastPath, Toast);

    public static Node Toast()
    {
        var card = Card(
                "Reminder",
                Row(
                        Icon("bell", 56),
                        Column(Title(out var title).Align(Place.Left), Label(out var body).Align(Place.Left)).Gap(4).Flex()
                    )
                    .Gap(16)
            )
            .Width(620)
            .Anchor(Place.TopRight, Metrics.Margin, 140)
            .Clickable(out var open);
        // OverrideSorting makes this canvas take its place by SortingOrder, and not by where the
        // node hangs in the tree.
        return Group("NotificationToast", card)
            .With(
                new Canvas { OverrideSorting = true, SortingOrder = SortingOrder },
                new NotificationToast
                {
                    _title = title,
                    _body = body,
                    _open = open,
                }
            )
            .Hidden();
    }
}
