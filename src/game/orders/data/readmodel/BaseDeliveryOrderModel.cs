/*
 * Adds goal, progress and rewards to the live view of an order. Most values are read from the
 * saved order or its row on each access, so they follow changes without being refreshed.
 * Subclasses override the row with a narrower type, and the members that read it through the
 * property then use theirs.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>What story orders and generated orders have in common.</summary>
public abstract class BaseDeliveryOrderModel(
    Order item,
    DeliveryConfig config,
    IReadOnlyList<IRewardModel> rewards,
    NewItemsToPlayer newItemsToPlayer
) : BaseOrderModel(item, config), IBaseDeliveryOrder
{
    public virtual DeliveryConfig Config { get; } = config;
    /// <summary>
    /// Reaching the target is not enough: with 100 of 100 delivered and one train still under way
    /// this stays false until that trip's model is disposed.
    /// </summary>
    public bool IsCompleted => Progress >= TargetResourceCount && !HasActiveJobs;
    public bool IsNew => newItemsToPlayer.Items.Contains(Id);
    public int TargetResourceCount => Config.TargetResourceCount;
    public int Progress => Item.Progress;
    public IPersonModel Person { get; } = new PersonModel(config.Person.IconHud, config.Person.Icon);
    public TimeSpan LeadTime => Config.LeadTime;
    public IReadOnlyList<IRewardModel> Rewards => rewards;
    public IReadOnlyList<IRarityModel> RequiredLocomotiveRarity => Config.RequiredLocomotiveTypes;
}

public sealed record PersonModel(string IconHud, string Icon) : IPersonModel;
