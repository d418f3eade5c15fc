using Quarrin.DrawMapIconsFeature;
using Quarrin.ViewModels.Stations;

namespace Quarrin.ConstructionOnStation;

/// <summary>A sector's entry among the icons drawn over the scene, placed by the sector object's name.</summary>
public sealed class StationSectorIconData(SectorViewModel viewModel) : IIconWorldData
{
    public string WorldViewId { get; } = viewModel.WorldViewId;
    public SectorViewModel ViewModel => viewModel;
    public int SortingOrder => 1;
}
