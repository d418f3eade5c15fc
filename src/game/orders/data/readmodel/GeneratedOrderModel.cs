/*
 * Presents an order that carries its own generated row instead of pointing to one in the
 * configuration. Goal, difficulty and group are read through the saved item, so they follow its
 * current row. The event variant adds the card pictures of a season and can be told apart by its
 * event interface.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>An order made during play. Its reset prices and timers are filled in as soon as it is listed.</summary>
public class GeneratedOrderModel(GeneratedOrder item, IReadOnlyList<IRewardModel> rewards, NewItemsToPlayer newItemsToPlayer)
    : BaseDeliveryOrderModel(item, item.GeneratedConfig, rewards, newItemsToPlayer),
        IGeneratedOrder
{
    /// <summary>
    /// Hides the base property to give the narrower type; both return the same object.
    /// </summary>
    public new GeneratedOrder Item { get; } = item;
    /// <summary>
    /// Read from the item on each access, so a row replaced on the item shows here at once, unlike
    /// the one the base class stored at construction.
    /// </summary>
    public override GeneratedDeliveryConfig Config => Item.GeneratedConfig;
    public IDifficultyModel Difficulty => Config;
    public IAdsPriceModel AdsResetPrice { get; set; } = null!;
    public IInGamePriceModel InGameResetPrice { get; set; } = null!;
    public IGameTimerModel FreeTimer { get; set; } = null!;
    public IGameTimerModel AdsTimer { get; set; } = null!;
    public string GroupId => Config.GroupId;
}

public sealed class EventGeneratedOrderModel(
    GeneratedOrder item,
    IReadOnlyList<IRewardModel> rewards,
    NewItemsToPlayer newItemsToPlayer,
    EventOrderInfoModel eventInfo
) : GeneratedOrderModel(item, rewards, newItemsToPlayer), IEventOrder
{
    public string? CardBgPath => eventInfo.CardBgPath;
    public string? HeaderPath => eventInfo.HeaderPath;
}
