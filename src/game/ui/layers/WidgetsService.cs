/*
 * Applies the rules between layers: opening on a lower layer clears the higher ones, and the world
 * map and the windows replace each other. Show does the clearing and then the showing, while the
 * lookups only read what is active.
 */
using Tolvek.Widgets;
using Tolvek.Widgets.Api;

namespace Quarrin.Widgets.Impl;

/// <summary>Decides which layers are cleared when widgets open on one of them.</summary>
public sealed class WidgetsService
{
    public const int WindowLayer = 0;
    public const int WorldMapLayer = 5;
    public const int PopupLayer = 20;

    /// <summary>
    /// A window (0) closes layers 20 and 5; the world map (5) closes 20 and then 0; a popup (20)
    /// closes neither of the others. Each closing is awaited before the new widgets appear.
    /// </summary>
    public async Task Show(IEnumerable<Widget> widgets, int layer, Func<Task>? callOnChange = null)
    {
        await CloseUpLayers(layer, PopupLayer);
        await CloseUpLayers(layer, WorldMapLayer);
        if (layer == WorldMapLayer)
            await CloseDownLayers(layer, WindowLayer);
        await Layer(layer).ShowWidgetsAsync(widgets, callOnChange);
    }

    public Task CloseUpLayers(int layer, int targetLayer) => layer < targetLayer ? CloseAsync(targetLayer) : Task.CompletedTask;

    public Task CloseDownLayers(int layer, int targetLayer) =>
        layer >= targetLayer ? CloseAsync(targetLayer) : Task.CompletedTask;

    /// <summary>None while the root is switched off, as it is during a cut-scene.</summary>
    public IReadOnlyList<Widget> GetActiveWidgets(int layer) => Tolvek.Widgets.Utils.Widgets?.GetLayer(layer).Active ?? [];

    public Task CloseAsync(int layer) => Layer(layer).HideWidgetsAsync();

    internal T? FindActive<T>(int layer)
        where T : class =>
        GetActiveWidgets(layer).Select(widget => widget.Node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Showing and hiding need an active root and throw without one, unlike GetActiveWidgets, which
    /// returns an empty list.
    /// </summary>
    private static IWidgetsLayer Layer(int order) =>
        (Tolvek.Widgets.Utils.Widgets ?? throw new InvalidOperationException("No widgets root is active.")).GetLayer(order);
}
