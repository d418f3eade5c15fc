using System.Collections;

namespace Quarrin.Profile.Migrations;

/// <summary>A set that lists its members in the order in which they were first added.</summary>
public sealed class OrderedSet<T> : IEnumerable<T>
{
    private readonly HashSet<T> _members = [];
    private readonly List<T> _order = [];

    public int Count => _order.Count;

    public bool Add(T item)
    {
        if (!_members.Add(item))
            return false;
        _order.Add(item);
        return true;
    }

    public bool Contains(T item) => _members.Contains(item);

    public IEnumerator<T> GetEnumerator() => _order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
