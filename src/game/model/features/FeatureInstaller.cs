/*
 * Binds the registry of features together with the handler that enters a container's decorators in
 * it and removes them on disposal.
 */
using Quarrin.Features.Impl;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Features.Installers;

/// <summary>Binds the feature system itself.</summary>
public sealed class FeatureInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<FeatureProvider>();
        container.BindRegistrationHandler<FeatureRegistrationHandler>();
    }
}
