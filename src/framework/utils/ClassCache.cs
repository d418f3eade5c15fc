using System.Collections;

namespace Tolvek.Core.Api.Utils;

/// <summary>Lists objects under their own class and each of its base classes.</summary>
internal sealed class ClassCache
{
    private readonly Dictionary<Type, IList> _lists = [];

    public IReadOnlyList<T> Get<T>() => _lists.TryGetValue(typeof(T), out var list) ? (List<T>)list : [];

    public IEnumerable<object> Get(Type type) => _lists.TryGetValue(type, out var list) ? list.Cast<object>() : [];

    /// <summary>Makes new lists, so that a caller who is walking an old one is not disturbed.</summary>
    public void Rebuild(IEnumerable<object> items)
    {
        _lists.Clear();
        foreach (var item in items)
            Add(item);
    }

    public void Add(object item)
    {
        for (var type = item.GetType(); type != null; type = type.BaseType)
        {
            if (!_lists.TryGetValue(type, out var list))
                _lists[type] = list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type))!;
            list.Add(item);
        }
    }
}
