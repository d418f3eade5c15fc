/*
 * Holds what the popup of an unopened loot box shows; the two sealed kinds differ only in their
 * place in the display order.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>A loot box to open, with the chances it shows.</summary>
public abstract class LootBoxSingleRewardDto(ILootBoxUnclaimedRewardModel model) : IUnclaimedRewardDto
{
    public string Id => model.Id;
    /// <summary>
    /// The box to open, as distinct from Id, which identifies the reward itself.
    /// </summary>
    public string LootBoxId => model.RewardId;
    public string IconPath => model.LootBoxIcon;
    public string LocalizationName => model.LootBoxName;
    /// <summary>
    /// Copied once when the record is made, so later changes to the model's chances do not appear
    /// here.
    /// </summary>
    public IReadOnlyList<ChancesDataDto> Chances { get; } =
    [.. model.Chances.Select(line => new ChancesDataDto(line.Type, line.Value, line.Color))];
    public abstract int SortingOrder { get; }
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels { get; } = [model];
}

public sealed class DetailsLootBoxSingleRewardDto(ILootBoxUnclaimedRewardModel model) : LootBoxSingleRewardDto(model)
{
    /// <summary>
    /// One less than for locomotive boxes, so with both kinds waiting the details box is shown
    /// first.
    /// </summary>
    public override int SortingOrder => 101;
}

public sealed class LocomotiveLootBoxSingleRewardDto(ILootBoxUnclaimedRewardModel model) : LootBoxSingleRewardDto(model)
{
    public override int SortingOrder => 102;
}
