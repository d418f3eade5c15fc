using System.Diagnostics.CodeAnalysis;

namespace Tolvek.Engine;

/// <summary>Questions that must also work on a missing node or component, and copies that keep their static type.</summary>
public static class NodeExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Copies the component's node (see <see cref="Node.Copy"/>) and answers the same component of the copy.</summary>
    public static T Copy<T>(this T component, Node? parent, Container? container = null, Action<T>? prepare = null)
        where T : Component
    {
        var type = component.GetType();
        T Counterpart(Node copy) => (T)copy.Components.First(candidate => candidate.GetType() == type);
        return Counterpart(component.Node.Copy(parent, container, prepare is null ? null : copy => prepare(Counterpart(copy))));
    }

    /// <summary>Takes or copies the component's node (see <see cref="Node.CopyOrTake"/>) and answers the same component of it.</summary>
    public static T CopyOrTake<T>(this T component, Node? parent, Container? container = null, Action<T>? prepare = null)
        where T : Component
    {
        var type = component.GetType();
        T Counterpart(Node copy) => (T)copy.Components.First(candidate => candidate.GetType() == type);
        return Counterpart(
            component.Node.CopyOrTake(parent, container, prepare is null ? null : copy => prepare(Counterpart(copy)))
        );
    }
}
