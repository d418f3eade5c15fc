using System.Collections;

namespace Quarrin.UiLibrary;

/// <summary>Shows one pooled copy of a template for each model. A sync that changes nothing touches no layout.</summary>
public class CollectionContainer : ItemsContainer
{
    private List<BaseViewModelTemplate> _temporaryCollection = [];

    /// <summary>
    /// For each shown view, the first view at or after it that no model of the running sync has taken yet; the last entry stands
    /// past the end. Taken views are skipped through it instead of being removed one at a time, so a sync of a long list whose order
    /// holds costs as much as the list is long, not its square.
    /// </summary>
    private int[] _untaken = [];
    private readonly List<Node> _nodes = [];

    public virtual void SyncWithCollection(IEnumerable modelsCollection)
    {
        var shown = Views.Count;
        if (_untaken.Length <= shown)
            _untaken = new int[Math.Max(shown + 1, _untaken.Length * 2)];
        for (var i = 0; i <= shown; i++)
            _untaken[i] = i;
        try
        {
            if (modelsCollection is IReadOnlyList<object> list)
                for (var i = 0; i < list.Count; i++)
                    Take(list[i]);
            else
                foreach (var model in modelsCollection)
                    Take(model);
        }
        finally
        {
            for (var i = Untaken(0); i < shown; i = Untaken(i + 1))
                Pools.Release(Views[i].Node);
            Views.Clear();
            (Views, _temporaryCollection) = (_temporaryCollection, Views);
        }
        if (Views.Count > 0 && Views[0].Node.Parent is { } parent && parent.PlaceChildrenFirst(Nodes()))
            return;
        for (var i = 0; i < Views.Count; i++)
            Views[i].Node.SiblingIndex = i;
    }

    public int IndexOf<T>(T item)
        where T : BaseViewModelTemplate => Views.IndexOf(item);

    public void Move<T>(T template, int indexTo)
        where T : BaseViewModelTemplate => Move(IndexOf(template), indexTo);

    public void Move(int indexFrom, int indexTo)
    {
        var (view, place) = (Views[indexFrom], Views[indexTo].Node.SiblingIndex);
        Views.RemoveAt(indexFrom);
        Views.Insert(indexTo, view);
        view.Node.SiblingIndex = place;
    }

    /// <summary>The nodes of the shown views, in their order, in a list kept for the next sync.</summary>
    private List<Node> Nodes()
    {
        _nodes.Clear();
        for (var i = 0; i < Views.Count; i++)
            _nodes.Add(Views[i].Node);
        return _nodes;
    }

    /// <summary>Takes the first view not yet taken that shows the model, or a new one.</summary>
    private void Take(object model)
    {
        var shown = Views.Count;
        for (var i = Untaken(0); i < shown; i = Untaken(i + 1))
        {
            var view = Views[i];
            if (!Shows(view, model))
                continue;
            view.SetModel(model);
            _untaken[i] = i + 1;
            _temporaryCollection.Add(view);
            return;
        }
        var spawned = SpawnFor(model);
        _temporaryCollection.Add(spawned);
        spawned.Node.SetActive(true);
    }

    /// <summary>The first view at or after the index that is not taken, shortening the path there for the next look.</summary>
    private int Untaken(int index)
    {
        var found = index;
        while (_untaken[found] != found)
            found = _untaken[found];
        while (_untaken[index] != found)
            (index, _untaken[index]) = (_untaken[index], found);
        return found;
    }
}
