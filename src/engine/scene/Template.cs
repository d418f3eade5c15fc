namespace Tolvek.Engine;

/// <summary>A recipe for a subtree, as an asset or in a wired field.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>A fresh, inert tree.</summary>
    public Node Build() => Node.Template(build);

    /// <summary>Builds the tree, injects it (by default from the parent's container), prepares it and wakes it.</summary>
    public Node Instantiate(Node? parent = null, Container? container = null, Action<Node>? prepare = null) =>
        Build().Spawn(parent, container, prepare);

    public T Instantiate<T>(Node? parent = null, Container? container = null, Action<T>? prepare = null)
        where T : class
    {
        var node = Build();
        var component =
            node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template {node.Name} has no {typeof(T).Name}.");
        node.Spawn(parent, container, _ => prepare?.Invoke(component));
        return component;
    }
}
