using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ResourceTransition;

/// <summary>The switch of the ways from a shortage to where a resource comes from. It gates nothing but itself.</summary>
public interface IResourceTransitionFeature;

public sealed class ResourceTransitionService : IResourceTransitionFeature;

public sealed class ResourceTransitionDecorator(ResourceTransitionService feature, IConfigService configService)
    : BaseFeatureDecorator<ResourceTransitionService>(feature, configService),
        IResourceTransitionFeature;

public sealed class ResourceTransitionFeatureInstaller : BaseFeatureInstaller<ResourceTransitionDecorator>
{
    public override void BindProjectContextServices(Container container) =>
        Decorate<ResourceTransitionService, ResourceTransitionDecorator>(container);
}
