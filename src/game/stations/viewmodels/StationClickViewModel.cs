using Quarrin.Presenters.Stations;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>The station's icon on the map: a tap enters the station.</summary>
public sealed class StationClickViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Wired]
    internal string source = "tap_station_icon_map";

    public void EnableClicked() => _stationPresenter.EnterToStation(source).Forget();
}
