/*
 * Counts the locomotives of a region whose next level the player can pay for, and raises a
 * locomotive to its top level without payment. The count takes prices from a
 * LocomotivePriceService and balances from glimraQuarrin.Countables; the free upgrade goes through
 * the same UpgradeLocomotiveCommand as a paid one.
 */
using Quarrin.Data.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.LocomotiveUpgrade;

public interface ILocomotiveUpgradeFeature;

public interface ILocomotiveUpgradeCheats
{
    Task UpgradeToMaxLevel(Locomotive locomotive);
}

public interface ILocomotiveUpgradeViewFeature
{
    int GetReadyToUpgradeLocomotiveCount(string regionId);
    bool IsMaxUpgrade(Locomotive locomotive);
}

/// <summary>Counts the locomotives that can be upgraded now, and upgrades one for free on a developer's behalf.</summary>
public sealed class LocomotiveUpgradeService(
    ILocomotivesFeature locomotives,
    ICommandsProcessor commandsProcessor,
    IGlimraQuarrin glimraQuarrin
) : ILocomotiveUpgradeFeature, ILocomotiveUpgradeCheats, ILocomotiveUpgradeViewFeature
{
    private readonly LocomotivePriceService _priceService = new(glimraQuarrin);

    public Task UpgradeToMaxLevel(Locomotive locomotive) =>
        commandsProcessor.Execute(
            new UpgradeLocomotiveCommand(locomotive.Id, GetMaxUpgradeLevel(locomotive) - locomotive.UpgradeLevel)
        );

    /// <summary>
    /// Each locomotive is tested alone against the whole balance: with 100 held, two locomotives
    /// that cost 100 each both count.
    /// </summary>
    public int GetReadyToUpgradeLocomotiveCount(string regionId) =>
        locomotives.GetObtainedRegionLocomotives(regionId).Count(IsAbleToUpgrade);

    public bool IsMaxUpgrade(Locomotive locomotive) => locomotive.IsMaxUpgrade();

    private bool IsAbleToUpgrade(Locomotive locomotive) =>
        !locomotive.IsMaxUpgrade()
        && locomotive.UpgradeConfig.CurrenciesForUpgrade.TrueForAll(currency =>
            _priceService.IsAffordable(locomotive, currency, glimraQuarrin.Countables.HasEnough)
        );

    /// <summary>
    /// Derives the top level from the capacity range: base 10, maximum 20 and step 2 give level 5,
    /// so a locomotive at level 3 gains 2. A step of 0 gives 0 and avoids a division by zero.
    /// </summary>
    private static int GetMaxUpgradeLevel(Locomotive locomotive) =>
        locomotive.UpgradeConfig.ImproveCapacityPerLevel is var step and not 0
            ? (locomotive.MaxCapacity - locomotive.BaseCapacity) / step
            : 0;
}
