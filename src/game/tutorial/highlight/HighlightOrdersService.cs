using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;

/// <summary>
/// Every frame, points the player at what moves each story order on: the order itself once the stock covers it, else the mine of
/// its resource. Removals come before highlights, so an id that one order drops and another picks stays highlighted.
/// </summary>
public sealed class HighlightOrdersService : Component
{
    [Inject]
    private readonly IOrdersAdapter _ordersAdapter = null!;

    [Inject]
    private readonly IHighlightPresenter _highlightedToPlayerFeature = null!;

    private readonly Dictionary<string, string> _highlightedOrders = [];
    private readonly List<string> _highlightList = [];
    private readonly List<string> _removeHighlightList = [];
    private readonly HashSet<string> _orderIds = [];
    private readonly List<string> _gone = [];

    public static string? TrySelectHighlightedObject(IScenarioOrder order)
    {
        var missing = order.TargetResourceCount - order.Progress;
        if (order.TargetResource.Count >= missing)
            return order.Id;
        return order.TargetResource is IStorageResourceModel { MiningOrder: { } mine } ? mine.Id : null;
    }

    protected override void Update() => CheckToHighlight();

    internal void CheckToHighlight()
    {
        _highlightList.Clear();
        _removeHighlightList.Clear();
        _orderIds.Clear();
        foreach (var order in _ordersAdapter.RegionScenarioOrders)
        {
            _orderIds.Add(order.Id);
            // A completed order keeps its record, so its last target stays lit until it leaves the list.
            if (!order.ShowTutorialHighlight || order.IsCompleted)
                continue;
            var recorded = _highlightedOrders.GetValueOrDefault(order.Id);
            if (TrySelectHighlightedObject(order) is { } target)
            {
                if (recorded is not null && recorded != target)
                    _removeHighlightList.Add(recorded);
                _highlightedOrders[order.Id] = target;
                _highlightList.Add(target);
            }
            else if (recorded is not null)
            {
                _removeHighlightList.Add(recorded);
                _highlightedOrders.Remove(order.Id);
            }
        }
        _gone.Clear();
        foreach (var (orderId, target) in _highlightedOrders)
            if (!_orderIds.Contains(orderId))
            {
                _removeHighlightList.Add(target);
                _gone.Add(orderId);
            }
        foreach (var orderId in _gone)
            _highlightedOrders.Remove(orderId);
        foreach (var id in _removeHighlightList)
            _highlightedToPlayerFeature.Unhighlight(id);
        foreach (var id in _highlightList)
            _highlightedToPlayerFeature.Highlight(id);
    }
}
