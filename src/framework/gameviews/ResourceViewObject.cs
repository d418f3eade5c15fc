/*
 * Loads the template at the first Show, instantiates it under the parent and hands the node to
 * ViewHolder, so later calls only switch that node on or off.
 */
namespace Tolvek.Core.Optional.GameViews;

/// <summary>A game view made once from a template. Unloading only hides it.</summary>
public sealed class ResourceViewObject(string? path, Container container, Node parent) : ViewHolder, IGameViewObject
{
    private bool _loaded;

    public bool IsNeedToUnload { get; set; }

    public Task Show(IProgress<float>? progress)
    {
        if (!_loaded)
        {
            var template =
                Assets.Load<Template>(path) ?? throw new InvalidOperationException($"There is no template at \"{path}\".");
            Add(template.Instantiate(parent, container));
            // Set last, so that a failed load is tried again at the next Show.
            _loaded = true;
        }

        Show();
        return Task.CompletedTask;
    }

    public new Task Hide()
    {
        base.Hide();
        return Task.CompletedTask;
    }

    public Task Unload() => Hide();
}
