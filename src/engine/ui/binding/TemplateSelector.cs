namespace Tolvek.Engine.Ui;

/// <summary>The root of one item's view, which makes the item the view model of the bindings inside.</summary>
public sealed class ItemView(Type type, object? item = null) : Component, IViewModelProvider
{
    public object? ViewModel => item;
    public Type ViewModelType => type;
}

/// <summary>A binding that shows items as children of its node, each built by the template for the item's type.</summary>
public abstract class TemplateSelector : MemberBinding
{
    private readonly List<ItemView> _views = [];

    public string ViewModelPropertyName { get; set; } = "";
    public Dictionary<Type, Func<Node>> Templates { get; } = [];

    protected override IEnumerable<string> BoundProperties => [ViewModelPropertyName];

    public override IEnumerable<string> Check()
    {
        var faults = base.Check().ToList();
        foreach (var (type, build) in Templates)
        {
            var sample = build().With(new ItemView(type));
            sample.SetActive(false);
            sample.SetParent(Node);
            faults.AddRange(sample.GetAllInChildren<MemberBinding>(true).SelectMany(binding => binding.Check()));
            sample.SetParent(null);
            sample.Destroy();
        }
        return faults;
    }

    protected Node InstantiateTemplate(object item, int index)
    {
        var build =
            TemplateFor(item.GetType())
            ?? throw new InvalidOperationException($"'{Name}' has no template for {item.GetType().Name}.");
        var view = new ItemView(item.GetType(), item);
        var node = new Template(() => build().With(view)).Instantiate(Node);
        node.SiblingIndex = index;
        _views.Add(view);
        return node;
    }

    protected void DestroyTemplate(object item)
    {
        var index = _views.FindIndex(view => Equals(view.ViewModel, item));
        if (index < 0)
            return;
        Discard(_views[index].Node);
        _views.RemoveAt(index);
    }

    protected void DestroyAllTemplates()
    {
        foreach (var view in _views)
            Discard(view.Node);
        _views.Clear();
    }

    // A destroyed node stays until the frame ends; it must not count among the children meanwhile. While the selector itself is
    // destroyed, its views go with it: taken out, they would be left behind in the scene as destroyed roots.
    private void Discard(Node node)
    {
        if (!node.IsAlive() || IsEnding)
            return;
        node.SetActive(false);
        node.SetParent(null);
        node.Destroy();
    }

    private Func<Node>? TemplateFor(Type type) =>
        Templates.GetValueOrDefault(type) ?? Templates.FirstOrDefault(pair => pair.Key.IsAssignableFrom(type)).Value;
}
