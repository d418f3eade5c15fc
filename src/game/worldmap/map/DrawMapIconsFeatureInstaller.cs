using Quarrin.Features;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Binds the map icons for the game scene: the switchable feature, its projection and its registries.</summary>
public sealed class DrawMapIconsFeatureInstaller : BaseFeatureInstaller<DrawMapIconsFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<DrawMapIconsFeature, DrawMapIconsFeatureDecorator>(container);
        container.BindAll<DrawMapIconsUpdater>();
        container.BindAll<DrawMapIconsDataProvider>();
        container.BindAll<DrawMapIconsViewModelProvider>();
    }
}
