/*
 * Binds the shown-notifications feature behind its decorator, in tests as in the game.
 */
using Quarrin.Features;

namespace Quarrin.CallToAction.Shown;

public sealed class ShownCTANotificationsFeatureInstaller : BaseFeatureInstaller<ShownCTANotificationsFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<ShownCTANotificationsFeature, ShownCTANotificationsFeatureDecorator>(container);
}
