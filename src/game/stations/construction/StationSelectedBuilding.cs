using Quarrin.Model.Extensions;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ConstructionOnStation;

/// <summary>The sector chosen in the current mode, and the destination of a move.</summary>
public interface IStationSelectedBuilding
{
    /// <summary>The selected sector, else the first empty one, else none.</summary>
    string? GetSelectedSlotOrEmpty();
    string? SelectedId { get; }
    string? ReplaceId { get; }
    void SetSelected(string? id);
    void SetReplace(string? id);
    void ResetSelection();
}

/// <summary>Holds the station's selection for as long as the main scene lives.</summary>
public sealed class StationSelectedBuilding(IInventory inventory) : IStationSelectedBuilding
{
    public string? ReplaceId { get; private set; }
    public string? SelectedId { get; private set; }

    public string? GetSelectedSlotOrEmpty() => string.IsNullOrEmpty(SelectedId) ? inventory.GetFirstEmptySlot()?.Id : SelectedId;

    public void SetSelected(string? id) => SelectedId = id;

    public void SetReplace(string? id) => ReplaceId = id;

    public void ResetSelection() => SelectedId = ReplaceId = null;
}
