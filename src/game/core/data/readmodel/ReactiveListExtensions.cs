using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>The way in which nodes follow the lists that they build on.</summary>
internal static class ReactiveListExtensions
{
    /// <summary>Calls the handler with each item that enters the list from now on.</summary>
    public static IDisposable OnAddOrReplace<T>(this IReactiveCollection<T> list, Action<T> handler) =>
        list.On(onAdd: (item, _) => handler(item), onReplace: (item, _, _) => handler(item));
}
