/*
 * Listens for application focus from construction until Dispose and passes a pending notification
 * on to the gameplay feature. It chooses no screen itself; it only decides whether there is
 * something to handle.
 */
using Quarrin.NotificationFeature;
using Quarrin.Notifications.Infrastructure;
using Tolvek.Core.Api.Features.AppEvents;

namespace Quarrin.NotificationsGameplay.Impl;

/// <summary>Opens the screen of the notification that brought the player back, each time the game gets the focus.</summary>
public sealed class OpenAppNotificationService : IDisposable
{
    private readonly IApplicationFocusNotifier _focus;
    private readonly IGameplayNotificationFeature _feature;
    private readonly GameNotificationsManager _manager;

    public OpenAppNotificationService(
        IApplicationFocusNotifier focus,
        IGameplayNotificationFeature feature,
        GameNotificationsManager manager
    )
    {
        (_focus, _feature, _manager) = (focus, feature, manager);
        _focus.OnFocus += OnFocus;
    }

    public void Dispose() => _focus.OnFocus -= OnFocus;

    private void OnFocus()
    {
        Log.Info("[NOTIFICATIONS] handle open app notification");
        // The order matters: the manager is asked for its last notification only once it is
        // initialized. Focus gained before that, or with no notification, ends here with just the
        // first log entry.
        if (!_manager.Initialized || _manager.GetLastNotification() is null)
            return;
        Log.Info("[NOTIFICATIONS] intentNotification not null. RunAndroidDeepLinkNotification");
        _feature.RunAndroidDeepLinkNotification();
    }
}
