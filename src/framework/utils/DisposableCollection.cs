using System.Collections;

namespace Tolvek.Core.Api.Utils;

/// <summary>A list whose entries leave it through the handle that adding them returned.</summary>
public sealed class DisposableCollection<T> : IReadOnlyList<T>
{
    private readonly List<T> _entries = [];

    public int Count => _entries.Count;

    public T this[int index] => _entries[index];

    public IDisposable Add(T item)
    {
        _entries.Add(item);
        return new ActionDisposable(() => _entries.Remove(item));
    }

    public IEnumerator<T> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
