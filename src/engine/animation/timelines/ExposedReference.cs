namespace Tolvek.Engine.Animation;

/// <summary>A timeline's reference to a scene object: the object itself, or a name that the playing director knows.</summary>
public readonly record struct ExposedReference<T>(string? Name, T? Default = null)
    where T : class
{
    public static implicit operator ExposedReference<T>(T? target) => new(null, target);

    /// <summary>Null when it leads nowhere or its object has been destroyed.</summary>
    public T? Resolve(TimelineGraph graph) =>
        TimelineGraph.IfAlive((Name is null ? null : graph.Director.GetReference(Name)) ?? Default) as T;
}
