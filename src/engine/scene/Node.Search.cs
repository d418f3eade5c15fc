/*
 * Finds components and nodes by walking the tree itself, with no index to keep up to date.
 * Downward component searches visit a node before its children and skip children that are switched
 * off, unless told to include them; the node they start from is searched either way. Searches by
 * name, searches upward and SelfAndDescendants disregard activity.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tolvek.Engine;

public sealed partial class Node
{
    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Looks on this node, then in its ancestors, active or not.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this node, then depth first below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        // Tests ActiveSelf rather than ActiveInHierarchy, so that the search also works in a tree
        // that is still inert. A skipped child hides everything below it.
        foreach (var child in _children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first descendant of that name, active or not. "a/b" finds a "b" below an "a".</summary>
    public Node? Find(string name)
    {
        // Splits at the first slash only: "a/b/c" finds the first "a" and then looks below it for
        // "b/c". Each name may lie at any depth below the one before.
        var slash = name.IndexOf('/');
        if (slash >= 0)
            return Find(name[..slash])?.Find(name[(slash + 1)..]);
        // Direct children come first, so a match among them wins over a deeper one below an
        // earlier sibling.
        foreach (var child in _children)
            if (child.Name == name)
                return child;
        foreach (var child in _children)
            if (child.Find(name) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// The walk is lazy and reads a node's children only after the caller has finished with that
    /// node. Copy the result to a list first, as DestroyNow does, if the tree may change meanwhile.
    /// </summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            // Pushed last to first, so that they pop in order: with children A and B, A and all
            // below it come out before B.
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                found.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
    }
}
