using Quarrin.Features;
using Quarrin.Notifications.Infrastructure;
using Tolvek.Core;

namespace Quarrin.Notifications.Impl;

/// <summary>The local notifications of the main scene, behind their feature switch.</summary>
public sealed class NotificationTechFeatureInstaller : BaseFeatureInstaller<TechNotificationDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<TechNotificationService, TechNotificationDecorator, INotificationCheats>(container);
        container.Resolve<LoggerCreator>().CreateLogger(TechNotificationService.LoggerTag);
        // A container built for tests has no scene of content, so its manager gets a node of its own.
        if (isTesting)
            container.Bind<GameNotificationsManager>().FromNewNode("Notifications");
        else
            container.Bind<GameNotificationsManager>().FromHierarchy();
        container.BindAll<NotificationReceiver>();
    }
}
