/*
 * Answers questions about spare locomotives and sells them, leaving the rules to the disassemble
 * provider. Nothing is cached here, so each answer is the provider's at the time of the call. Both
 * sale methods also hand the provider the game task handler, which links a sale to task progress.
 */
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Adapters.Trains;

public interface ILocomotiveDisassembleAdapter
{
    IReadOnlyList<string> GetCurrenciesForCompensation(string itemId);
    BigInteger GetRecycleRefundOfDuplicate(string itemId, string currencyId);
    BigInteger GetRecycleRefundOfDuplicateWithType(string? typeId, string currencyId, string regionId);
    bool IsDuplicate(string itemId);
    int GetDuplicateCount(string itemId);
    bool IsAbleToSell(string itemId);
    bool HasDuplicatesOfLocomotive(string modelId);
    Task SellDuplicate(string duplicateId, string source);
    Task SellDuplicateOfType(string typeId, string regionId, string source);
    int GetRegionDuplicateCountOfType(string typeId, string regionId);
    int GetAvailableToDisassembleLocomotiveCountInRegion(string regionId);
}

/// <summary>Spare locomotives, their refunds and their sale, which also counts towards the tasks of the battle pass.</summary>
public sealed class LocomotiveDisassembleAdapter(
    ILocomotiveDisassembleProvider locomotiveDataProvider,
    IGameTaskAction gameTaskAction
) : ILocomotiveDisassembleAdapter
{
    /// <summary>
    /// Read from the item's entity, so the item has to be one that the provider can find.
    /// </summary>
    public IReadOnlyList<string> GetCurrenciesForCompensation(string itemId) =>
        locomotiveDataProvider.GetLocomotiveItemEntity(itemId).CurrenciesForCompensation;

    public BigInteger GetRecycleRefundOfDuplicate(string itemId, string currencyId) =>
        locomotiveDataProvider.GetRecycleRefundOfDuplicate(itemId, currencyId);

    /// <summary>
    /// The type may be null and is passed on as it is; the provider decides what the refund is
    /// then.
    /// </summary>
    public BigInteger GetRecycleRefundOfDuplicateWithType(string? typeId, string currencyId, string regionId) =>
        locomotiveDataProvider.GetRecycleRefundOfDuplicateWithType(typeId, currencyId, regionId);

    public bool IsDuplicate(string itemId) => locomotiveDataProvider.IsDuplicate(itemId);

    public int GetDuplicateCount(string itemId) => locomotiveDataProvider.GetDuplicateCount(itemId);

    public bool IsAbleToSell(string itemId) => locomotiveDataProvider.IsAbleToSell(itemId);

    public bool HasDuplicatesOfLocomotive(string modelId) => locomotiveDataProvider.HasDuplicatesOfLocomotive(modelId);

    /// <summary>
    /// The task handler goes in as a callback: whether and when it runs is up to the provider, so
    /// do not call it here as well, or a sale could count twice.
    /// </summary>
    public Task SellDuplicate(string duplicateId, string source) =>
        locomotiveDataProvider.SellDuplicate(duplicateId, source, gameTaskAction.HandleLocomotiveDisassemble);

    public Task SellDuplicateOfType(string typeId, string regionId, string source) =>
        locomotiveDataProvider.SellDuplicateOfType(typeId, regionId, source, gameTaskAction.HandleLocomotiveDisassemble);

    /// <summary>
    /// Counts the list of duplicates that the provider returns, so the number agrees with
    /// GetRegionDuplicateOfType.
    /// </summary>
    public int GetRegionDuplicateCountOfType(string typeId, string regionId) =>
        locomotiveDataProvider.GetRegionDuplicateOfType(typeId, regionId).Count;

    public int GetAvailableToDisassembleLocomotiveCountInRegion(string regionId) =>
        locomotiveDataProvider.GetAvailableToDisassembleLocomotiveCountInRegion(regionId);

    /// <summary>
    /// Not part of the interface, so only holders of the concrete class can reach the list itself.
    /// </summary>
    public IReadOnlyList<string> GetRegionDuplicateOfType(string typeId, string regionId) =>
        locomotiveDataProvider.GetRegionDuplicateOfType(typeId, regionId);
}
