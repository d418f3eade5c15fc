using Quarrin.ViewLayer.PresentersLayer.Station;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The station as it stands on the map, which follows whether it can be entered.</summary>
public sealed class StationMapObject : ViewModelBehaviour
{
    [Inject]
    private readonly IStationOnMapPresenter _stationOnMapPresenter = null!;

    private bool _isAvailable;

    public bool IsAvailable
    {
        get => _isAvailable;
        private set => SetField(ref _isAvailable, value);
    }

    public string WorldViewId => Name;

    protected override void Update() => IsAvailable = _stationOnMapPresenter.IsAvailable;
}
