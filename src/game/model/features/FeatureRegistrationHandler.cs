using Tolvek.Core.Api.Utils;

namespace Quarrin.Features.Impl;

/// <summary>Keeps the decorators of its own container registered for as long as that container lives.</summary>
public sealed class FeatureRegistrationHandler : IDisposable
{
    private readonly CompositeDisposable _registrations = [];

    public FeatureRegistrationHandler(List<IFeature> features, FeatureProvider featureProvider) =>
        _registrations.AddRange(features.Select(featureProvider.Register));

    public void Dispose() => _registrations.Dispose();
}
