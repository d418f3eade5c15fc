using Quarrin.ConstructionOnStation;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Whether a destination has been chosen, so that the move can be confirmed.</summary>
public sealed class MoveHouseAvailbleViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStationSelectedBuilding _stationSelectedBuilding = null!;

    private bool _availbleToReplace;

    public bool AvailbleToReplace
    {
        get => _availbleToReplace;
        private set => SetField(ref _availbleToReplace, value);
    }

    protected override void Update() => AvailbleToReplace = !string.IsNullOrEmpty(_stationSelectedBuilding.ReplaceId);
}
