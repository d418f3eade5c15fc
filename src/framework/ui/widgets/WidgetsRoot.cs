/*
 * Hands out one layer for each sorting order and keeps it for later requests. A layer not yet made
 * is copied from the custom template of that order, or else from the common one, and its canvas is
 * given the order. Awake switches the templates off, as they serve only to be copied.
 */
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets;

/// <summary>Makes widget layers on demand, one for each canvas sorting order.</summary>
public sealed class WidgetsRoot : Component, IWidgets
{
    [Inject]
    private readonly Container _container = null!;

    [Wired]
    internal WidgetsPool widgetsPool = null!;

    [Wired]
    internal WidgetsLayer layerTemplate = null!;

    [Wired]
    internal List<CustomLayer> customLayers = [];

    private readonly Dictionary<int, WidgetsLayer> _layers = [];

    public IWidgetsLayer GetLayer(int order)
    {
        if (_layers.TryGetValue(order, out var layer))
            return layer;

        var template = customLayers.Find(custom => custom.Order == order)?.LayerTemplate ?? layerTemplate;
        _layers[order] = layer = template.Copy(Node, _container);
        var canvas = layer.Node.Require<Canvas>();
        canvas.SortingOrder = order;
        canvas.OverrideSorting = true;
        // Switched on last, when the canvas already has its order.
        layer.Node.SetActive(true);
        return layer;
    }

    protected override void Awake()
    {
        layerTemplate.Node.SetActive(false);
        foreach (var custom in customLayers)
            custom.LayerTemplate.Node.SetActive(false);
    }

    /// <summary>The template for the layer of one sorting order.</summary>
    public sealed record CustomLayer(int Order, WidgetsLayer LayerTemplate);
}
