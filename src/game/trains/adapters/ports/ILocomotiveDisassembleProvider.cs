/*
 * Declares how spare locomotives are found, valued and sold, singly or by type within a region.
 * Refunds are asked for one currency at a time, and the sales are awaited.
 */
namespace Quarrin.GameLogicLayer.Features.LocomotiveData;

/// <summary>Finds the spare locomotives of each model and sells them for details.</summary>
public interface ILocomotiveDisassembleProvider
{
    ILocomotiveItemEntity GetLocomotiveItemEntity(string itemId);
    BigInteger GetRecycleRefundOfDuplicate(string itemId, string currencyId);
    /// <summary>
    /// A null, empty or unknown type id gives a refund of zero rather than an error.
    /// </summary>
    BigInteger GetRecycleRefundOfDuplicateWithType(string? typeId, string currencyId, string regionId);
    bool IsDuplicate(string itemId);
    bool HasDuplicatesOfLocomotive(string modelId);
    int GetDuplicateCount(string itemId);
    bool IsAbleToSell(string itemId);
    Task SellDuplicate(string duplicateId, string source, Func<string, Task> battlePassAction);
    Task SellDuplicateOfType(string typeId, string regionId, string source, Func<string, Task> battlePassAction);
    IReadOnlyList<string> GetRegionDuplicateOfType(string typeId, string regionId);
    int GetAvailableToDisassembleLocomotiveCountInRegion(string regionId);
}
