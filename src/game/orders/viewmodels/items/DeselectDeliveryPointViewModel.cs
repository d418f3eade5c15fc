/*
 * Turns a click into a deselect request, taking the selected delivery point from the UI context
 * and passing its id to the selection presenter.
 */
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>Behind the button that leaves the selected delivery point.</summary>
public sealed class DeselectDeliveryPointViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IDeliveryPointSelection _deliveryPointSelection = null!;

    public void DeselectClick()
    {
        // With no point selected the pattern fails and the click does nothing.
        if (_uiContext.DeliveryPointInfo.SelectedPoint is { } point)
            _deliveryPointSelection.DeselectDeliveryPoint(point.Id);
    }
}
