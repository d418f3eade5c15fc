using System.Collections.ObjectModel;

namespace Tolvek.Engine.Ui;

/// <summary>A list of item view models that a collection binding follows.</summary>
public sealed class ObservableList<T> : ObservableCollection<T>
{
    public ObservableList() { }

    public ObservableList(IEnumerable<T> items)
        : base(items) { }

    public void AddRange(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }
}
