namespace Quarrin.Adapters.Core;

public interface IInitialFeatureDataLoadUseCase
{
    Task Execute();
}

public interface IInitialFeatureDataService
{
    Task LoadFeaturesData();
}

/// <summary>Loads what the server-backed features need before the world is shown.</summary>
public sealed class InitialFeatureDataLoadUseCase(IInitialFeatureDataService service) : IInitialFeatureDataLoadUseCase
{
    public Task Execute() => service.LoadFeaturesData();
}
