/*
 * Presents a story order with its group, its dialog and tutorial flags and the content it opens.
 * The event variant adds the card pictures of a season, passed in from OrdersCache.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>An order of the story.</summary>
public class ScenarioOrderModel(
    Order item,
    ScenarioDeliveryConfig config,
    IReadOnlyList<IRewardModel> rewards,
    NewItemsToPlayer newItemsToPlayer
) : BaseDeliveryOrderModel(item, config, rewards, newItemsToPlayer), IScenarioOrder
{
    /// <summary>
    /// Overrides the base property with the narrower row type and its own storage. Both hold the
    /// same row, and the base members that read the property get this one.
    /// </summary>
    public override ScenarioDeliveryConfig Config { get; } = config;
    public bool ShowTutorialHighlight => Config.ShowTutorialHighlight;
    public int NumberInGroup => Config.NumberInGroup;
    public int GroupMembersCount => Config.GroupMembersCount;
    public string GroupId => Config.GroupId;
    public bool ShowDialogBeforeOrder => Config.ShowDialogBeforeOrder;
    public IOrderDynamicContentModel ContentInfo { get; } = new OrderDynamicContentModel(config);
}

public sealed class EventScenarioOrderModel(
    Order item,
    ScenarioDeliveryConfig config,
    IReadOnlyList<IRewardModel> rewards,
    NewItemsToPlayer newItemsToPlayer,
    EventOrderInfoModel eventInfo
) : ScenarioOrderModel(item, config, rewards, newItemsToPlayer), IEventOrder
{
    /// <summary>
    /// Null when no held pass has a season for this order's region, so a view must cope with a
    /// missing picture.
    /// </summary>
    public string? CardBgPath => eventInfo.CardBgPath;
    public string? HeaderPath => eventInfo.HeaderPath;
}
