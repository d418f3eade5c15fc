using Quarrin.Model.Extensions;
using Quarrin.Presenters.Stations;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The HUD's button that enters the station from the map, or leaves it again.</summary>
public sealed class HudStationButtonViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Wired]
    internal string stationContentSource = "tap_map_icon_hud";

    [Wired]
    internal string gameContentSource = "tap_station_icon_hud";

    private bool _isEnabled;

    public bool IsEnabled
    {
        get => _isEnabled;
        private set => SetField(ref _isEnabled, value);
    }

    public bool StationEnabled => _configService.GetStationEnabled();

    /// <summary>True from a click on the leaving button until the station has been left.</summary>
    public bool IsDisableClicked { get; private set; }

    public async void EnableClicked() => await _stationPresenter.EnterToStation(gameContentSource);

    public async void DisableClicked()
    {
        IsDisableClicked = true;
        try
        {
            await _stationPresenter.ExitFromStation(stationContentSource);
        }
        finally
        {
            // A failed exit must not leave the back key unable to leave the station.
            IsDisableClicked = false;
        }
    }

    protected override void Update() => IsEnabled = _stationPresenter.IsEnabled;
}
