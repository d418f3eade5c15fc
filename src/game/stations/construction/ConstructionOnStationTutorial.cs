using Quarrin.ViewModels.Stations;

namespace Quarrin.ConstructionOnStation;

/// <summary>What the tutorial asks of the construction: a sector's view model.</summary>
public interface IConstructionOnStationTutorial
{
    SectorViewModel? GetViewModel(string id);
}

/// <summary>Finds a sector's view model for the tutorial, whether the construction is switched on or not.</summary>
public sealed class ConstructionOnStationTutorial(SectorViewModelProvider sectorViewModelProvider)
    : IConstructionOnStationTutorial
{
    public SectorViewModel? GetViewModel(string id) => sectorViewModelProvider.GetViewModel(id);
}
