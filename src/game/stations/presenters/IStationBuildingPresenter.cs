using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Stations;

/// <summary>Buys a building into the station.</summary>
public interface IStationBuildingPresenter
{
    Task BuildToEmptySlot(string buildingConfigId);

    /// <summary>A tap on a factory's resource slot, which the sector animations answer.</summary>
    CustomEvent<FactoryResourceEventClickDto> OnResourceClicked { get; }
}

/// <summary>The tapped slot of a factory: where it is, what it holds and which it is.</summary>
public readonly record struct FactoryResourceEventClickDto(Node SourceTransform, string ResourceId, int SlotIndex);
