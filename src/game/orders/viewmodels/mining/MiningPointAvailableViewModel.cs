/*
 * Fills the popup of a newly available mining point from the point selected in the UI context.
 * Each time it is enabled it takes that point as its model; UpdateModel then publishes the
 * building's icon and passes the resource on to the nested view model.
 */
using Quarrin.Model.Configs;
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>The popup of a newly opened mining point: its building's picture and the resource it yields.</summary>
public sealed class MiningPointAvailableViewModel : BaseViewModelTemplate<MiningConfig>
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly MiningPointAvailablePopup _popup = null!;

    [Wired]
    internal MiningPointResourceViewModel resourceViewModel = null!;

    private string _manufactoryIcon = "";

    public string ManufactoryIcon
    {
        get => _manufactoryIcon;
        private set => SetField(ref _manufactoryIcon, value);
    }

    public void ClickClose() => _popup.CloseWindow();

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        ManufactoryIcon = Model.ManufactoryIcon;
        resourceViewModel.SetModel(Model.Resource);
    }

    protected override void OnEnable()
    {
        // With no point selected the model is left alone, so the popup keeps what it held before.
        if (_uiContext.MiningPointAvailableInfo.SelectedPoint is { } point)
            SetModel(point);
    }
}
