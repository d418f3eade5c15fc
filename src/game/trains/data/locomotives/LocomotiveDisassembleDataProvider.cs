/*
 * Decides which locomotives are spare, what they refund and how they are sold. GetDuplicateOfModel
 * keeps one locomotive of a model and lists the free rest, and the region, type and count queries
 * build on it. IsDuplicate instead judges a single locomotive and guards the sale. A sale works
 * out the refund for each currency, runs the disassemble command, then calls the battle pass
 * action and reports to analytics. The methods work in shared lists, so a returned list lasts only
 * until it is next refilled.
 */
using System.Globalization;
using Quarrin.AnalyticsFeature;
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Finds the spare locomotives of each model and sells them for refunds that wait among the unclaimed rewards.</summary>
public sealed class LocomotiveDisassembleDataProvider(
    IInventory inventory,
    IConfigService configService,
    ICommandsProcessor commandsProcessor,
    ILocomotiveTypeDataProvider locomotiveTypeDataProvider,
    ILocomotiveDisassembleAnalytics analytics
) : ILocomotiveDisassembleProvider
{
    /// <summary>
    /// Overwritten by each GetDuplicateOfModel call, so callers count it or copy the ids out before
    /// asking for the next model.
    /// </summary>
    private readonly List<Locomotive> _modelDuplicates = [];
    private readonly List<Locomotive> _sameModelLocomotives = [];
    private readonly List<LocomotiveConfig> _uniqueObtainedModelConfigs = [];
    private readonly List<string> _typeDuplicates = [];
    private readonly List<Locomotive> _regionSameTypeLocomotives = [];

    public ILocomotiveItemEntity GetLocomotiveItemEntity(string itemId) =>
        new LocomotiveItemEntity(inventory.Get<Locomotive>(itemId)!);

    public BigInteger GetRecycleRefundOfDuplicate(string itemId, string currencyId) =>
        RefundOf(inventory.Require<Locomotive>(itemId), currencyId);

    public BigInteger GetRecycleRefundOfDuplicateWithType(string? typeId, string currencyId, string regionId)
    {
        if (string.IsNullOrEmpty(typeId) || configService.Get<LocomotiveTypeConfig>(typeId) is null)
            return BigInteger.Zero;
        var refund = BigInteger.Zero;
        // Safe to walk the shared list directly, as computing a refund does not refill it.
        foreach (var id in GetRegionDuplicateOfType(typeId, regionId))
            refund += GetRecycleRefundOfDuplicate(id, currencyId);
        return refund;
    }

    public bool IsDuplicate(string itemId) => IsDuplicate(inventory.Require<Locomotive>(itemId));

    /// <summary>
    /// Counts busy locomotives too, unlike GetDuplicateCount.
    /// </summary>
    public bool HasDuplicatesOfLocomotive(string modelId) => GetLocomotivesOfModel(modelId).Count > 1;

    /// <summary>
    /// Counts the free spares of the item's model, whether or not this item is one of them.
    /// </summary>
    public int GetDuplicateCount(string itemId) =>
        GetDuplicateOfModel(inventory.Require<Locomotive>(itemId).LocomotiveConfigId).Count;

    public bool IsAbleToSell(string itemId) =>
        inventory.Get<Locomotive>(itemId) is { IsBusy: false } locomotive && IsDuplicate(locomotive);

    /// <summary>
    /// Does nothing, without an error, if the locomotive is missing, busy or not a duplicate. The
    /// callback receives the id of the locomotive type.
    /// </summary>
    public async Task SellDuplicate(string duplicateId, string source, Func<string, Task> battlePassAction)
    {
        if (inventory.Get<Locomotive>(duplicateId) is not { IsBusy: false } locomotive || !IsDuplicate(locomotive))
            return;

        List<string> detailValues = [];
        Dictionary<string, BigInteger> refunds = [];
        List<UnclaimedRewardItem> rewards = [];
        foreach (var currency in locomotive.RecycleConfig.CurrenciesForCompensation)
        {
            var refund = RefundOf(locomotive, currency.Id);
            detailValues.Add(refund.ToString(CultureInfo.InvariantCulture));
            refunds[currency.Id] = refund;
            // The cast throws an OverflowException for a refund beyond the int range, which
            // happens before anything has been removed.
            var reward = new Reward
            {
                Id = currency.Id,
                Amount = (int)refund,
                Icon = currency.IconPath,
            };
            rewards.Add(reward.ToUnclaimedReward(currency.Id, canAutoCollect: true));
        }

        // Comes before the callback and the analytics, so a command that throws leaves neither a
        // battle pass step nor a report behind. The locomotive object fetched earlier still serves
        // both after its removal.
        await commandsProcessor.Execute(new DisassembleLocomotiveWithIdCommand(duplicateId, rewards));
        await battlePassAction(locomotive.LocomotiveTypeConfig.Id);
        analytics.SendLocomotiveSoldAnalyticData(locomotive, [.. detailValues]);
        analytics.SendWalletAnalyticsOfDisassembling(locomotive, refunds, source);
    }

    public async Task SellDuplicateOfType(string typeId, string regionId, string source, Func<string, Task> battlePassAction)
    {
        // Copied because the loop awaits: another call of GetRegionDuplicateOfType in the meantime
        // would refill the list being walked. SellDuplicate tests each id again, so one that has
        // become busy is skipped.
        foreach (var id in GetRegionDuplicateOfType(typeId, regionId).ToList())
            await SellDuplicate(id, source, battlePassAction);
    }

    /// <summary>
    /// The region and type decide which models are considered; the spares of each are then looked
    /// up by model id alone.
    /// </summary>
    public IReadOnlyList<string> GetRegionDuplicateOfType(string typeId, string regionId)
    {
        var type = configService.Require<LocomotiveTypeConfig>(typeId);
        _regionSameTypeLocomotives.Refill(
            inventory.GetLocomotivesOfRegion(regionId).Where(locomotive => locomotive.LocomotiveTypeConfig == type)
        );
        // Without Distinct, a model with three locomotives here would have its spares listed three
        // times.
        _uniqueObtainedModelConfigs.Refill(
            _regionSameTypeLocomotives.Select(locomotive => locomotive.LocomotiveConfig).Distinct()
        );

        _typeDuplicates.Clear();
        foreach (var model in _uniqueObtainedModelConfigs)
            _typeDuplicates.AddRange(GetDuplicateOfModel(model.Id).Select(locomotive => locomotive.Id));
        return _typeDuplicates;
    }

    /// <summary>
    /// Each Count is read before the next type refills the shared list, so the sum stays correct.
    /// </summary>
    public int GetAvailableToDisassembleLocomotiveCountInRegion(string regionId) =>
        locomotiveTypeDataProvider.GetTypes().Sum(type => GetRegionDuplicateOfType(type.Id, regionId).Count);

    /// <summary>The base refund plus a share per level, which is rounded down before it is added.</summary>
    private static BigInteger RefundOf(Locomotive locomotive, string currencyId)
    {
        var recycle = locomotive.RecycleConfig;
        // With a base of 10, 1.5 per level and level 3, the share of 4.5 becomes 4 and the refund
        // is 14. A currency absent from either table adds nothing from it.
        var perLevel = recycle.PerLevelCompensation.GetValueOrDefault(currencyId) * locomotive.UpgradeLevel;
        return recycle.BaseCompensation.GetValueOrDefault(currencyId) + (int)MathF.Floor(perLevel);
    }

    private List<Locomotive> GetLocomotivesOfModel(string modelId) =>
        _sameModelLocomotives.Refill(inventory.GetLocomotivesOfModel(modelId));

    /// <summary>Another locomotive of the model carries at least as much.</summary>
    private bool IsDuplicate(Locomotive locomotive)
    {
        // The locomotive meets itself in the loop, so one equal capacity proves nothing and a
        // second is needed. For 40 and 30 only the 30 is a duplicate; for 40 and 40 both are,
        // although GetDuplicateOfModel lists just one of them.
        var sameCapacity = 0;
        foreach (var other in GetLocomotivesOfModel(locomotive.LocomotiveConfigId))
        {
            if (other.Capacity > locomotive.Capacity || (other.Capacity == locomotive.Capacity && ++sameCapacity > 1))
                return true;
        }
        return false;
    }

    /// <summary>Every free locomotive of the model but the one kept: the largest, and among equals the last unless a busy one was kept first.</summary>
    private List<Locomotive> GetDuplicateOfModel(string modelId)
    {
        _modelDuplicates.Clear();
        var locomotives = GetLocomotivesOfModel(modelId);
        if (locomotives.Count == 0)
            return _modelDuplicates;

        // Keeps a running best. Free locomotives of 30, 50 and 50 yield the 30 and the first 50,
        // and the last is kept. If the first 50 is busy, it stays the kept one and the last 50 is
        // listed instead.
        var kept = locomotives[0];
        foreach (var other in locomotives.Skip(1))
        {
            if (other.Capacity < kept.Capacity || (other.Capacity == kept.Capacity && kept.IsBusy))
                TryToAddToDuplicates(other);
            else
            {
                TryToAddToDuplicates(kept);
                kept = other;
            }
        }
        return _modelDuplicates;
    }

    /// <summary>
    /// A busy locomotive is left out even when a larger one replaces it, since it cannot be sold
    /// while on a job.
    /// </summary>
    private void TryToAddToDuplicates(Locomotive locomotive)
    {
        if (!locomotive.IsBusy)
            _modelDuplicates.Add(locomotive);
    }
}
