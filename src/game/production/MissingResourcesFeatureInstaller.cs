/*
 * Registers the missing-resources feature behind its switch-checking decorator, together with the
 * popup state, when the game logic is bound.
 */
using Quarrin.Features;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

public sealed class MissingResourcesFeatureInstaller : BaseFeatureInstaller<MissingResourcesFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<MissingResourcesFeature, MissingResourcesFeatureDecorator>(container);
        container.BindAll<NotEnoughPopupInfo>();
    }
}
