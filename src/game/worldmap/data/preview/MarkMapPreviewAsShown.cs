/*
 * Adds one cut-scene id to the inventory's list of shown ones, and can be applied only while that
 * id is absent.
 */
using Quarrin.MapPreview.Impl;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.MapPreview;

/// <summary>Marks a cut-scene of the map as seen.</summary>
public sealed class MarkMapPreviewAsShown(string id) : ICommand
{
    private readonly string _id = id;

    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<MapPreviewData>().ShownIds.Contains(_id);

    public Task Run(CommandContext context)
    {
        // The change is synchronous, so the returned task is already complete.
        context.Inventory.Single<MapPreviewData>().ShownIds.Add(_id);
        return Task.CompletedTask;
    }
}
