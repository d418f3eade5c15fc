using Quarrin.Notifications.Infrastructure;

namespace Quarrin.Notifications.Desktop;

/// <summary>A notification shown in the game's window; a click on it opens the screen that it announces.</summary>
public sealed class NotificationToast : Component
{
    [Wired]
    internal Text _title = null!;

    [Wired]
    internal Text _body = null!;

    [Wired]
    internal Button _open = null!;

    public void Show(IGameNotification notification, Action open)
    {
        (_title.Value, _body.Value) = (notification.Title ?? "", notification.Body ?? "");
        _open.OnClick.AddListener(open);
        Node.SetActive(true);
    }
}
