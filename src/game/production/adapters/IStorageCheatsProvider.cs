namespace Quarrin.Adapters.Production;

/// <summary>Raises the storage to the highest level that a player can reach, for free.</summary>
public interface IStorageCheatsProvider
{
    Task UpgradeToMaxLevel();
}
