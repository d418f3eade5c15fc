namespace Quarrin.Content.Theme;

/// <summary>Names pieces, reaches into them and hands out their components.</summary>
public static class NodeWords
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Starts switched off, unless a binding decides that: one that never woke could not switch it on.</summary>
    public static Node Hidden(this Node node)
    {
        node.SetActive(node.Get<ActivityBinding>() is not null);
        return node;
    }

    /// <summary>Adds children to a finished piece, such as a badge to a button.</summary>
    public static Node Put(this Node node, params ReadOnlySpan<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static Node Out(this Node node, out Node self) => self = node;

    /// <summary>Hands out the first component of a kind on the piece or in it.</summary>
    public static Node Out<T>(this Node node, out T component)
        where T : class
    {
        component = node.First<T>();
        return node;
    }

    /// <summary>Adds a component and hands it out.</summary>
    public static Node With<T>(this Node node, T component, out T handle)
        where T : Component => node.With(handle = component);

    /// <summary>Hands out the piece's own component of a kind, which is added if it has none.</summary>
    public static Node Ensure<T>(this Node node, out T component)
        where T : Component, new()
    {
        component = node.Get<T>() ?? node.Add<T>();
        return node;
    }

    /// <summary>Changes a setting of the piece's own component for which there is no word.</summary>
    /// <summary>A wrapper that takes no room and no gap in its parent's line while all that it holds is hidden.</summary>
    public static Node Collapsing(this Node node) => node.Set<LayoutGroup>(layout => layout.CollapsesWhenEmpty = true);

    public static Node Set<T>(this Node node, Action<T> change)
        where T : class
    {
        change(node.Require<T>());
        return node;
    }

    /// <summary>Applies words to a named part of the piece, and goes on with the whole.</summary>
    public static Node At(this Node node, string part, Action<Node> change)
    {
        change(node.Part(part));
        return node;
    }

    /// <summary>The first node of that name inside the piece.</summary>
    public static Node Part(this Node node, string name) =>
        Search(node, name) ?? throw new InvalidOperationException($"{node.Path} has no part '{name}'.");

    /// <summary>Makes any piece a button.</summary>
    public static Node Clickable(this Node node, out Button button, bool feedback = true)
    {
        (node.Get<Graphic>() ?? node.Add<HitArea>()).RaycastTarget = true;
        node.Ensure(out button);
        button.ShowsFeedback = feedback;
        return node;
    }

    internal static T First<T>(this Node node)
        where T : class =>
        node.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{node.Path} holds no {typeof(T).Name}.");

    private static Node? Search(Node node, string name) =>
        node
            .Children.Select(child => child.Name == name ? child : Search(child, name))
            .FirstOrDefault(found => found is not null);
}
