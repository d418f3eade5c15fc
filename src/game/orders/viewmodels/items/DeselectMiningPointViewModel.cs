/*
 * Turns a click into a deselect request, taking the selected mining point from the UI context and
 * passing its id to the selection presenter.
 */
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>Behind the button that leaves the selected mining point.</summary>
public sealed class DeselectMiningPointViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IMiningPointSelection _miningPointSelection = null!;

    public void DeselectClick()
    {
        // With no point selected the pattern fails, so nothing is called.
        if (_uiContext.MiningPointInfo.SelectedPoint is { } point)
            _miningPointSelection.DeselectMiningPoint(point.Id);
    }
}
