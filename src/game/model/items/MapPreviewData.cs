using Tolvek.Core.Framework.Inventory;

namespace Quarrin.MapPreview.Impl;

/// <summary>The cut-scenes of the map that the player has seen, by id.</summary>
public sealed class MapPreviewData() : BaseSingleInventoryItem("MapPreviewData")
{
    public List<string> ShownIds = [];
}
