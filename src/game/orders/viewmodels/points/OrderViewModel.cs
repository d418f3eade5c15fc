/*
 * Holds the order shown at a map point and routes a tap to the selection service that fits the
 * order's kind. OrderViewManager calls Show and Disable, and SecondaryOrderEnterPoint can pass on
 * a tap from another area. Other code finds the point by its node's name, so renaming the node
 * changes its id.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.Profile;
using Tolvek.Audio.Impl;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>The tappable point of the map where an order appears; a tap opens the order's start window.</summary>
public sealed class OrderViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IPlayerFeature _playerFeature = null!;

    [Inject]
    private readonly IDeliveryPointSelection _deliveryPointSelection = null!;

    [Inject]
    private readonly IMiningPointSelection _miningPointSelection = null!;

    [Wired]
    internal AudioEvent? onOrderSelectedEvent;

    private bool _isAvailable;
    private bool _isActive;

    public string ObjectId => Node.Name;

    public IBaseRegionOrder? Order { get; private set; }

    public bool IsAvailable
    {
        get => _isAvailable;
        private set => SetField(ref _isAvailable, value);
    }

    public bool IsActive
    {
        get => _isActive;
        private set => SetField(ref _isActive, value);
    }

    public void Show(IBaseRegionOrder order)
    {
        Order = order;
        IsAvailable = true;
        IsActive = true;
    }

    /// <summary>
    /// Order and IsActive keep their values, so IsActive tells that the point was shown at least
    /// once, and IsAvailable whether it is shown now.
    /// </summary>
    public void Disable() => IsAvailable = false;

    public void SelectOrderClicked()
    {
        // The required level itself is enough: for an order of level 5, a player at 4 is stopped
        // here and one at 5 goes on.
        if (Order is not { } order || _playerFeature.Level < order.RequiredLevel)
            return;

        onOrderSelectedEvent?.Post(Node);
        switch (order)
        {
            case IScenarioOrder:
                _deliveryPointSelection.SelectDeliveryPoint(order.Id, true);
                break;
            case IMiningOrder:
                _miningPointSelection.SelectMiningPoint(order.Id, true);
                break;
            case IGeneratedOrder:
                _deliveryPointSelection.SelectGeneratedDeliveryPoint(order.Id, true);
                break;
            default:
                // A new kind of order needs its own case above, or tapping it throws.
                throw new InvalidOperationException("Unknown order type");
        }
    }
}
