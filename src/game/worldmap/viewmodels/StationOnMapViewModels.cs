/*
 * Links the stations of a map scene to their icons on screen. MapStationVisualHolder makes one
 * StationIconData for each wired station and adds or removes these records as it is enabled or
 * disabled. StationViewModel takes such a record as its Model and combines its id with the
 * availability that the station presenter reports.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Station;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.StationOnMapViewModels;

/// <summary>The station's icon record, over the station object of that name.</summary>
public sealed class StationIconData(string worldViewId) : IIconWorldData
{
    public string WorldViewId => worldViewId;
    public int SortingOrder => 1;
}

/// <summary>Hands the scene's station objects to the map's icon layer while it is enabled.</summary>
public sealed class MapStationVisualHolder : ViewModelBehaviour
{
    [Inject(Optional = true)]
    private readonly IDrawMapIconsFeature? _iconsFeature = null;

    [Wired]
    internal Views.ViewModels.StationMapObject[] stationObjects = [];

    /// <summary>
    /// Filled once and kept, so that OnDisable removes the very instances that OnEnable added; the
    /// record defines no equality of its own.
    /// </summary>
    private readonly List<StationIconData> _icons = [];

    protected override void Awake()
    {
        // The id is the station's name at this moment; a later rename does not reach the record.
        foreach (var station in stationObjects)
            _icons.Add(new StationIconData(station.WorldViewId));
    }

    protected override void OnEnable() => _icons.ForEach(icon => _iconsFeature?.Add(icon));

    protected override void OnDisable() => _icons.ForEach(icon => _iconsFeature?.Remove(icon));
}

/// <summary>The station's screen icon.</summary>
public sealed class StationViewModel : BaseViewModelTemplate<StationIconData>
{
    [Inject]
    private readonly IStationOnMapPresenter _stationOnMapPresenter = null!;

    private string _worldViewId = "";
    private bool _isAvailable;

    public string WorldViewId
    {
        get => _worldViewId;
        set => SetField(ref _worldViewId, value);
    }

    public bool IsAvailable
    {
        get => _isAvailable;
        set => SetField(ref _isAvailable, value);
    }

    /// <summary>
    /// Availability comes from the presenter, not from the record, so it is as fresh as the last
    /// call of this method.
    /// </summary>
    public override void UpdateModel()
    {
        WorldViewId = Model.WorldViewId;
        IsAvailable = _stationOnMapPresenter.IsAvailable;
    }
}
