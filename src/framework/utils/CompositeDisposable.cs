using System.Collections;

namespace Tolvek.Core.Api.Utils;

/// <summary>A bag of handles that are released together, in the order added; it can be filled again afterwards.</summary>
public sealed class CompositeDisposable : IDisposable, IEnumerable<IDisposable>
{
    private readonly List<IDisposable> _entries = [];

    public void Add(IDisposable handle) => _entries.Add(handle);

    public void AddRange(IEnumerable<IDisposable> handles) => _entries.AddRange(handles);

    public void AddRange(params IDisposable[] handles) => _entries.AddRange(handles);

    public void Dispose()
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i].Dispose();
        _entries.Clear();
    }

    public IEnumerator<IDisposable> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
