using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Presenters.Orders;

/// <summary>While an event season runs, shows the event region's event orders and hides the orders of the region that hosts it.</summary>
public sealed class BaseOrderCardEventFilter(IEventPasses eventPasses)
{
    public void Filter(IReadOnlyList<BaseOrderCardDto> input, List<BaseOrderCardDto> output)
    {
        output.Clear();
        foreach (var card in input)
            if (CanAddOrder(card.OrderModel))
                output.Add(card);
    }

    public bool CanAddOrder(IBaseDeliveryOrder order)
    {
        if (eventPasses.CurrentState.Value != PassState.InProcess)
            return order is not IEventOrder;
        var season = eventPasses.Current;
        return order is IEventOrder
            ? order.Region?.Id == season.RegionOfEvent?.Id
            : order.Region?.Id != NullIfEmpty(season.RegionId);
    }

    private static string? NullIfEmpty(string? id) => string.IsNullOrEmpty(id) ? null : id;
}
