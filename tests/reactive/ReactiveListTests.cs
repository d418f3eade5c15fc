/*
 * Checks which changes a reactive list and its views report, in what order and with which
 * positions. Record turns each event into a short string, and the tests compare the whole
 * sequence, so an extra or missing event fails too. The count is read inside the handler, which
 * shows the state that an observer finds.
 */
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Reactive;

public sealed class ReactiveListTests
{
    [Fact]
    public void ReportsEachChangeAfterMakingIt()
    {
        var list = new ReactiveList<string>(["a"]);
        var changes = Record(list);

        // Items are reported singly but after all are in: "+b@1" already sees a count of 3.
        list.AddRange(["b", "c"]);
        list[1] = "b";
        Assert.False(list.Remove("x"));
        // Positions allow for earlier removals: "c" stood at 2 but is reported at 1, since "a" has
        // gone.
        Assert.Equal(2, list.RemoveWhere(item => item != "b"));
        list.Clear();

        Assert.Equal(["+b@1 of 3", "+c@2 of 3", "b>b@1", "-a@0", "-c@1", "reset"], changes);
    }

    [Fact]
    public void ViewKeepsPositionsUntilDisposed()
    {
        var source = new ReactiveList<int>([1, 2]);
        var view = source.CreateView(x => x * 10);
        var changes = Record(view);

        source.Insert(0, 3);
        source[1] = 5;
        source.RemoveAt(2);
        view.Dispose();
        source.Clear();

        Assert.Equal([30, 50], view);
        Assert.Equal(["+30@0 of 3", "10>50@1", "-20@2"], changes);
    }

    [Fact]
    public void FilteredViewAppendsInOrderOfArrival()
    {
        var source = new ReactiveList<string>(["a", "b", "c"]);
        var view = source.CreateFilteredView(item => item != "b", item => item.ToUpperInvariant());
        var changes = Record(view);

        // The view starts as A, C. "d" enters the source at 0 but the view at its end; replacing
        // "c" by "e" becomes a removal and an append. Replacing "d" by an equal item, or removing
        // the filtered "b", reports nothing.
        source.Insert(0, "d");
        source[3] = "e";
        source[0] = "d";
        source.Remove("b");
        Assert.Equal(["A", "D", "E"], view);
        source.Clear();
        source.Add("a");

        Assert.Equal(["+D@2 of 3", "-C@1", "+E@2 of 3", "reset", "+A@0 of 1"], changes);
    }

    [Fact]
    public void AddAndRemoveShortcutsIgnoreReplacementsAndResets()
    {
        var list = new ReactiveList<int>();
        List<int> seen = [];
        list.OnAdd(seen.Add);
        list.OnRemove(item => seen.Add(-item));

        list.AddRange([1, 2]);
        // Neither replacing 1 by 3 nor clearing the remaining 3 reaches the shortcuts.
        list[0] = 3;
        list.Remove(2);
        list.Clear();

        Assert.Equal([1, 2, -2], seen);
    }

    private static List<string> Record<T>(IReactiveCollection<T> list)
    {
        List<string> changes = [];
        list.On(
            (item, index) => changes.Add($"+{item}@{index} of {list.Count}"),
            (item, index) => changes.Add($"-{item}@{index}"),
            (item, old, index) => changes.Add($"{old}>{item}@{index}"),
            () => changes.Add("reset")
        );
        return changes;
    }
}
