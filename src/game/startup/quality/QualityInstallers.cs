/*
 * Three installers bind the quality code into the container. One puts QualityFeature behind
 * QualityFeatureDecorator, one binds the plain feature, and both of these add the same settings
 * wrapper and runtime service. The last binds only QualityServiceImpl, through the IGameFeature
 * route.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Quality.Impl;

public sealed class QualityInstaller : BaseFeatureInstaller<QualityFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<QualityFeature, QualityFeatureDecorator, IQualityFeatureCheats>(container);
        container.BindAll<QualitySettingsWrapper>();
        container.BindAll<RuntimeQualityService>();
    }
}

/// <summary>The feature without its switch, for the developers' region viewer.</summary>
public sealed class QualityDevInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<QualitySettingsWrapper>();
        Container.BindAll<RuntimeQualityService>();
        Container.BindAll<QualityFeature>();
    }
}

public sealed class QualityServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<Presenters.Quality.QualityServiceImpl>();
}
