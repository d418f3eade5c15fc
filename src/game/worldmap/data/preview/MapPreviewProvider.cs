/*
 * Reads the seen cut-scenes straight from the inventory, but changes them only through a command,
 * so that each write goes through the commands processor.
 */
using Quarrin.MapPreview.Impl;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.MapPreview;

/// <summary>Which of the map's cut-scenes the player has seen.</summary>
public interface IMapPreviewProvider
{
    bool IsShown(string id);
    Task MarkShown(string id);
}

public sealed class MapPreviewProvider(IInventory inventory, ICommandsProcessor commandsProcessor) : IMapPreviewProvider
{
    public bool IsShown(string id) => inventory.Single<MapPreviewData>().ShownIds.Contains(id);

    /// <summary>
    /// An id already shown makes the command report that it cannot be applied.
    /// </summary>
    public Task MarkShown(string id) => commandsProcessor.Execute(new MarkMapPreviewAsShown(id));
}
