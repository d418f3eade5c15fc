/*
 * Turns an order into a ready card in two stages: Create chooses the type from the order's kind,
 * completion and the player's level, and Get then sorts the rewards and sets the first values.
 * OrdersListDataService calls Get again when a card no longer fits its order.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Orders;

/// <summary>Picks the kind of card for an order and fills it.</summary>
public sealed class OrderCardFactory(
    IAsyncAssets assets,
    IGlimraQuarrin glimraQuarrin,
    IDeliveryOrdersPresenter deliveryOrdersPresenter,
    ICountablesAdapter countablesAdapter
)
{
    public BaseOrderCardDto Get(IBaseDeliveryOrder order)
    {
        var card = Create(order);
        // Rewards that are not available leave only their id, which OrdersListDataService later
        // compares with the current availability.
        foreach (var reward in order.Rewards)
            if (deliveryOrdersPresenter.IsAvailableForSeasonPass(reward.Id))
                card.Rewards.Add(new CardOrderRewardDto(reward, assets, IsCountable(reward)));
            else
                card.NotAvailableRewards.Add(reward.Id);
        card.UpdatePropertiesImpl();
        return card;
    }

    /// <summary>
    /// The card returned here has no rewards and its changing values are not yet set.
    /// </summary>
    public BaseOrderCardDto Create(IBaseDeliveryOrder order)
    {
        if (order is IGeneratedOrder generated)
            return generated.IsCompleted
                ? order is IEventOrder
                    ? new CardOrderEventGeneratedDoneDto(assets, generated)
                    : new CardOrderGeneratedDoneDto(assets, generated)
                : new CardOrderGeneratedCommonDto(assets, generated);
        if (order is not IScenarioOrder scenario)
            throw new InvalidOperationException("Unknown order type");
        // Tested before the level, so a completed order never gets a locked card.
        if (scenario.IsCompleted)
            return order is IEventOrder
                ? new CardOrderEventDeliveryDoneDto(assets, scenario)
                : new CardOrderDeliveryDoneDto(assets, scenario);
        // Reaching the level is enough: level 5 with a required level of 5 gives the running card.
        return glimraQuarrin.Player.Level < scenario.RequiredLevel
            ? new CardOrderLockedByLevelDto(assets, scenario)
            : new CardOrderDeliveryCommonDto(assets, scenario);
    }

    public bool IsCountable(IRewardModel reward) =>
        countablesAdapter.GetCountable(reward.Id) is not null || deliveryOrdersPresenter.IsPassReward(reward.Id);
}
