namespace Quarrin.Adapters.Production;

/// <summary>Buys the next storage level.</summary>
public interface IStorageUpgradeUseCase
{
    Task Execute(string screen);
}

/// <summary>Throws units of a resource away.</summary>
public interface IStorageRemoveResourcesUseCase
{
    Task Execute(string resourceId, int amount);
}
