using Quarrin.ConstructionOnStation;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Gathers the station scene's sectors when the scene wakes, inactive ones included.</summary>
public sealed class StationSectorVisualHolder : ViewModelBehaviour
{
    [Inject]
    private readonly SectorViewModelProvider _viewModelProvider = null!;

    protected override void Start() => _viewModelProvider.FindViews();
}
