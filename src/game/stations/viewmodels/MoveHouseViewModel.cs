/*
 * Both buttons wait until every widget has closed and only then fire their event, so listeners
 * never run with the move window still closing; if closing throws, the event is not fired.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Widgets;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>The move window's buttons: confirm the move, or give it up.</summary>
public sealed class MoveHouseViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IWidgetsFeature _widgetsFeature = null!;

    public async void ReplaceClicked()
    {
        await _widgetsFeature.CloseAllAsync();
        ConstructionOnStationEvents.ReplaceClicked.Fire();
    }

    public async void GoToDefaultModeClicked()
    {
        await _widgetsFeature.CloseAllAsync();
        ConstructionOnStationEvents.GoToDefaultMode.Fire();
    }
}
