using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Keeps a reactive list in step with a plain one, one change at a time.</summary>
public static class StoreExtensions
{
    public static void Sync<T>(this ReactiveList<T> list, IReadOnlyList<T> target)
    {
        for (var i = 0; i < target.Count; i++)
        {
            if (i < list.Count)
                list[i] = target[i];
            else
                list.Add(target[i]);
        }
    }

    public static void SyncAndRemoveExtra<T>(this ReactiveList<T> list, IReadOnlyList<T> target)
    {
        list.Sync(target);
        while (list.Count > target.Count)
            list.RemoveAt(list.Count - 1);
    }
}
