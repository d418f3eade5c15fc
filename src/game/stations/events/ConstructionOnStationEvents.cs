/*
 * Lets the code that reports a station action and the code that answers it meet without references
 * to each other. Each event is created once with the static class and shared by the whole process,
 * so a handler stays reachable from it for as long as it is subscribed.
 */
using Quarrin.CustomEvents;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.ViewModels.Stations;

namespace Quarrin.ConstructionOnStation;

/// <summary>What the player does with the buildings and sectors of the station.</summary>
public static class ConstructionOnStationEvents
{
    public static CustomEvent<StationBuildingConfig> BuildClick { get; } = new();
    public static CustomEvent<StationSector> Remove { get; } = new();
    public static CustomEvent<StationBuildingConfig> Spawn { get; } = new();
    public static CustomEvent ReplaceClicked { get; } = new();
    public static CustomEvent ShowMoveHouseWindowClicked { get; } = new();
    public static CustomEvent GoToDefaultMode { get; } = new();
    public static CustomEvent<string> GoToEditMode { get; } = new();
    public static CustomEvent<string> GoToReplaceMode { get; } = new();
    public static CustomEvent GoToDefaultModeFromClosingHandlerClicked { get; } = new();
    public static CustomEvent<StationSector> SelectSector { get; } = new();
    public static CustomEvent<StationSector> SelectToReplace { get; } = new();
    public static CustomEvent<StationBuildingConfig> MarkAsAvailableToPlayer { get; } = new();
    public static CustomEvent<StationBuildingConfig> ShowProductionPopupClicked { get; } = new();
    /// <summary>
    /// The view events carry the SectorViewModel, while Remove, SelectSector and SelectToReplace
    /// carry the StationSector.
    /// </summary>
    public static CustomEvent<SectorViewModel> CreateView { get; } = new();
    public static CustomEvent<SectorViewModel> RemoveView { get; } = new();
}
