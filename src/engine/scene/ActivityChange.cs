namespace Tolvek.Engine;

/// <summary>The components touched by one switch of activity. Disposing it tells them, in tree order: all wake first, then all are enabled.</summary>
internal readonly struct ActivityChange(List<Component> components) : IDisposable
{
    // Callbacks switch other nodes, so changes nest.
    private static readonly Stack<List<Component>> Pool = [];

    public List<Component> Components => components;

    public static ActivityChange Begin() => new(Pool.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        foreach (var component in components)
            if (component.Traits.Order < 0)
                component.Wake();
        foreach (var component in components)
            component.Wake();
        foreach (var component in components)
            component.RefreshEnabled();
        components.Clear();
        Pool.Push(components);
    }
}
