using Quarrin.ConstructionOnStation;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>A press beside the buildings, which leaves the edit mode but not a move.</summary>
public sealed class ColliderToCloseBuildingModeViewModel : ViewModelBehaviour
{
    public void GoToDefaultModeFromClosingHandlerClicked() =>
        ConstructionOnStationEvents.GoToDefaultModeFromClosingHandlerClicked.Fire();
}
