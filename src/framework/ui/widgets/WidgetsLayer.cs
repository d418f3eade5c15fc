/*
 * Swaps the widgets on a canvas so that what is no longer wanted leaves before anything new
 * appears. A show takes instances from the pool, parks the surplus ones, runs the caller's
 * callback and then enables the new ones; a hide disables and parks what is listed. Both span
 * several frames, so two flags make a show wait for a running hide and for another show's last
 * stage.
 */
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets;

/// <summary>A canvas that shows one set of widgets at a time, taking them from the pool and handing them back.</summary>
public sealed class WidgetsLayer : Component, IWidgetsLayer
{
    [Wired]
    internal WidgetsPool Pool = null!;

    private readonly List<Widget> _activeWidgets = [];
    private bool _loading;
    private bool _isHiding;
    private Task _hiding = Task.CompletedTask;

    public IReadOnlyList<Widget> Active => _activeWidgets;

    public void ShowWidgets(IEnumerable<Widget> widgets, Func<Task>? callOnChange = null) =>
        ShowWidgetsAsync(widgets, callOnChange).Forget();

    public void HideWidgets() => HideWidgetsAsync().Forget();

    public async Task ShowWidgetsAsync(IEnumerable<Widget> widgets, Func<Task>? callOnChange = null)
    {
        // A running hide ends by parking whatever the layer lists, so nothing may be shown before it is over.
        List<Widget> templates = [.. widgets];
        while (_isHiding)
            await Wait.NextFrame();

        var wanted = templates.ConvertAll(template => Pool.GetInstance(template, Node));
        // With A and B shown and B and C wanted, A is parked here, B stays without replaying its
        // animation, and C is enabled later.
        await Task.WhenAll(_activeWidgets.Except(wanted).ToList().Select(Park));
        if (callOnChange is not null)
            await callOnChange();
        await Show(wanted);
    }

    /// <summary>
    /// Callers that come during a hide get its task, so the hide animations are not started twice.
    /// </summary>
    public Task HideWidgetsAsync() => _isHiding ? _hiding : _hiding = HideAll();

    private async Task Show(List<Widget> wanted)
    {
        while (_loading || _isHiding)
            await Wait.NextFrame();

        // No await lies between the loop above and this line, so two waiting shows cannot both
        // pass; disposal clears the flag even when an animation throws.
        using var loading = new LoadingHandler(this);
        var appearing = new List<Task>();
        foreach (var (index, widget) in wanted.Index())
        {
            // A hide that came in between has parked it again.
            if (widget.Node.Parent == Pool.Node)
                widget.Node.SetParent(Node);
            widget.Node.SiblingIndex = index;
            if (!_activeWidgets.Contains(widget))
                appearing.Add(widget.EnableAsync());
        }

        // Replaced only after the loop has compared with the old list, but before the wait, so
        // that a hide during the animations finds the new widgets.
        _activeWidgets.Clear();
        _activeWidgets.AddRange(wanted);
        await Task.WhenAll(appearing);
    }

    private async Task Park(Widget widget)
    {
        await widget.DisableAsync();
        Pool.ReturnInstance(widget);
    }

    private async Task HideAll()
    {
        _isHiding = true;
        try
        {
            await Task.WhenAll(_activeWidgets.ToList().Select(widget => widget.DisableAsync()));
            _activeWidgets.ForEach(Pool.ReturnInstance);
            _activeWidgets.Clear();
        }
        finally
        {
            _isHiding = false;
        }
    }

    private sealed class LoadingHandler : IDisposable
    {
        private readonly WidgetsLayer _layer;

        public LoadingHandler(WidgetsLayer layer)
        {
            _layer = layer;
            layer._loading = true;
        }

        public void Dispose() => _layer._loading = false;
    }
}
