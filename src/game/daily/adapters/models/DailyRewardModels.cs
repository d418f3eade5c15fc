/*
 * Display models for daily rewards, created by DailyRewardModelFactory. Two base classes wrap the
 * entity and carry the flags that the adapters set in UpdateStates; the sealed classes add what a
 * countable reward or a loot box needs. A new model's flags are all false until UpdateStates has
 * run.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Features.DailyRewards;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Models;

/// <summary>A chain day; the adapter sets its display state, the entity answers the rest.</summary>
public class DailyRewardModelBase(IDailyRewardEntity entity) : IDailyRewardModel
{
    public IDailyRewardEntity Entity => entity;
    public string Id => entity.Id;
    public int DayNumber => entity.Day;
    public string Icon => entity.Icon;
    /// <summary>
    /// Asked of the entity at each read, so a change there shows at once, while the flags below
    /// keep their values until the next UpdateStates.
    /// </summary>
    public bool IsClaimed => entity.IsClaimed;
    public bool CanClaim { get; set; }
    public bool IsRewardForLastDayInGroup { get; set; }
    public bool IsRewardForNextDay { get; set; }
    public bool IsCommonState { get; set; }
}

/// <summary>A milestone, which can also be due today.</summary>
public class DailyRewardMilestoneModelBase(IDailyRewardEntity entity) : DailyRewardModelBase(entity), IDailyRewardMilestoneModel
{
    /// <summary>
    /// Set by the milestone adapter when the counter equals this day, even if the milestone is
    /// already claimed.
    /// </summary>
    public bool HasRewardToday { get; set; }
}

/// <summary>
/// Serves currencies and resources alike; the factory passes in the icon because the two keep it
/// under different properties.
/// </summary>
public sealed class DailyRewardCountableModel(IDailyRewardEntity entity, string icon)
    : DailyRewardModelBase(entity),
        IDailyRewardCountableModel
{
    public string RewardId { get; } = entity.RewardEntity.Id;
    public string ResourceIcon => icon;
    /// <summary>
    /// Read once at construction, unlike the properties that ask the entity; a reward without an
    /// amount counts as 0.
    /// </summary>
    public int Amount { get; } = entity.RewardEntity.Amount ?? 0;
}

public sealed class DailyRewardCountableMilestoneModel(IDailyRewardEntity entity, string icon)
    : DailyRewardMilestoneModelBase(entity),
        IDailyRewardCountableMilestoneModel
{
    public string RewardId { get; } = entity.RewardEntity.Id;
    public string ResourceIcon => icon;
    public int Amount { get; } = entity.RewardEntity.Amount ?? 0;
}

/// <summary>
/// For boxes with IsLootBoxWithDetails set. Its members match those of the train model, so the
/// interface is what tells the two apart.
/// </summary>
public sealed class DailyRewardDetailModel(IDailyRewardEntity entity, ILootBoxRewardModel box)
    : DailyRewardModelBase(entity),
        IDailyRewardDetailModel
{
    public string LootBoxId => box.Id;
    public string HeaderText => box.LootBoxName;
    public IReadOnlyCollection<IChancesData> ChancesData => box.ChanceData;
}

/// <summary>
/// For the remaining loot boxes; name and chances are read from the box on each access.
/// </summary>
public sealed class DailyRewardTrainModel(IDailyRewardEntity entity, ILootBoxRewardModel box)
    : DailyRewardModelBase(entity),
        IDailyRewardTrainModel
{
    public string LootBoxId => box.Id;
    public string HeaderText => box.LootBoxName;
    public IReadOnlyCollection<IChancesData> ChancesData => box.ChanceData;
}

public sealed class DailyRewardDetailMilestoneModel(IDailyRewardEntity entity, ILootBoxRewardModel box)
    : DailyRewardMilestoneModelBase(entity),
        IDailyRewardDetailMilestoneModel
{
    public string LootBoxId => box.Id;
    public string HeaderText => box.LootBoxName;
    public IReadOnlyCollection<IChancesData> ChancesData => box.ChanceData;
}

/// <summary>
/// The milestone counterpart of the train model, differing in its base class and interface.
/// </summary>
public sealed class DailyRewardTrainMilestoneModel(IDailyRewardEntity entity, ILootBoxRewardModel box)
    : DailyRewardMilestoneModelBase(entity),
        IDailyRewardTrainMilestoneModel
{
    public string LootBoxId => box.Id;
    public string HeaderText => box.LootBoxName;
    public IReadOnlyCollection<IChancesData> ChancesData => box.ChanceData;
}
