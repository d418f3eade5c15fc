namespace Tolvek.Widgets;

/// <summary>Keeps one instance of each widget template, parked under its own node while no layer shows it.</summary>
public class WidgetsPool : Component
{
    [Inject(Optional = true)]
    private readonly Container? _container = null;

    private readonly Dictionary<Widget, Widget> _cache = [];

    /// <param name="template">
    /// A widget whose node was built with <see cref="Node.Template"/>. A spare one (<see cref="Node.IsSpare"/>) becomes its own
    /// instance.
    /// </param>
    public virtual Widget GetInstance(Widget template, Node parent)
    {
        if (!_cache.TryGetValue(template, out var instance))
            _cache[template] = instance = template.CopyOrTake(Node, _container);
        instance.Node.SetParent(parent);
        return instance;
    }

    public void ReturnInstance(Widget instance)
    {
        instance.Node.SetActive(false);
        instance.Node.SetParent(Node);
    }
}
