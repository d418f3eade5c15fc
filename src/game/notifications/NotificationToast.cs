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

    private float? _closesIn;

    public void Show(IGameNotification notification, Action open)
    {
        (_title.Value, _body.Value) = (notification.Title ?? "", notification.Body ?? "");
        _open.OnClick.AddListener(open);
        Node.SetActive(true);
    }

    /// <summary>Stays a moment, so that the click which brought the window back can still reach it.</summary>
    public void CloseSoon(float seconds) => _closesIn ??= seconds;

    protected override void Update()
    {
        if (_closesIn is not { } left)
            return;
        _closesIn = left - Clock.UnscaledDeltaTime;
        if (_closesIn <= 0)
            Node.Destroy();
    }
}
