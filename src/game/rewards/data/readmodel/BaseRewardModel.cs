/*
 * Holds the read-model nodes for rewards, which RewardFactory creates and links to the countable,
 * blueprint or loot box they stand for. Some class names also occur in the
 * Quarrin.DataLayer.Rewards namespaces with other members, so check which one is imported.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;

namespace Quarrin.DataLayer.Glimra.Reward;

/// <summary>The base of the rewards that store products and pass levels show.</summary>
public abstract class BaseRewardModel : IRewardModel
{
    public required string Id { get; init; }
    public required string Icon { get; init; }
    /// <summary>
    /// The default serves the kinds for which RewardFactory sets no amount, such as locomotives and
    /// loot boxes.
    /// </summary>
    public int Amount { get; init; } = 1;
}

public sealed class CountableRewardModel : BaseRewardModel, ICountableRewardModel
{
    public required ICountableModel Countable { get; init; }
}

public class DriverRewardModel : BaseRewardModel, IDriverRewardModel
{
    public required ICountableModel Countable { get; init; }
}

/// <summary>
/// Also matches a type test for DriverRewardModel, so test for this type first.
/// </summary>
public sealed class TemporaryDriverRewardModel : DriverRewardModel, ITemporaryRewardModel
{
    public required TimeSpan AvailableForTime { get; init; }
}

public sealed class LocomotiveRewardModel : BaseRewardModel, ILocomotiveRewardModel
{
    public required ILocomotiveBlueprint LocomotiveBlueprint { get; init; }
}

public sealed class DetailsLootBoxRewardModel : BaseRewardModel, IDetailLootBoxRewardModel
{
    public required IDetailsLootBoxModel LootBox { get; init; }
}

public sealed class LocomotiveLootBoxRewardModel : BaseRewardModel, ILocomotiveLootBoxRewardModel
{
    public required ILocomotiveLootBoxModel LootBox { get; init; }
}

public sealed class RegionDependentRewardModel(IRegions regions) : BaseRewardModel, IRegionDependentRewardModel
{
    public required Dictionary<IRegionModel, IRewardModel> Rewards { get; init; }
    /// <summary>
    /// Looked up on each read, so the answer follows the last region; a region without an entry
    /// gives null.
    /// </summary>
    public IRewardModel Reward => Rewards.GetValueOrDefault(regions.LastRegion)!;
}
