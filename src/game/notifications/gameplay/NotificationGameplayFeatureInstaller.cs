using Quarrin.Features;

namespace Quarrin.NotificationsGameplay.Impl;

/// <summary>The game's notifications for the main scene, behind their feature switch.</summary>
public sealed class NotificationGameplayFeatureInstaller : BaseFeatureInstaller<GameplayNotificationDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<GameplayNotificationService, GameplayNotificationDecorator>(container);
        container.BindAll<OpenAppNotificationService>().Eager();
    }
}
