using Quarrin.CustomEvents;

namespace Quarrin.GameLogicLayer.Features.Storage;

/// <summary>Reads how full the storage is, upgrades it and throws resources away.</summary>
public interface IStorageDataProvider
{
    CustomEvent<string> ResourceCountChange { get; }
    int GetTotalCount();
    int GetTotalCapacity();
    Task<string> UpgradeStorage(string screen);
    Task DestroyResource(string resourceId, int amount);
}

/// <summary>Changes a stock without asking whether the storage has room.</summary>
public interface IStorageDataProviderTemporary
{
    Task AddResource(string id, int value);
    Task RemoveResource(string id, int value);
}
