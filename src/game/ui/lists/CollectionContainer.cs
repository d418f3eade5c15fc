using System.Collections;

namespace Quarrin.UiLibrary;

/// <summary>Shows one pooled copy of a template for each model. A sync that changes nothing touches no layout.</summary>
public class CollectionContainer : ItemsContainer
{
    private List<BaseViewModelTemplate> _temporaryCollection = [];

    public virtual void SyncWithCollection(IEnumerable modelsCollection)
    {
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
            foreach (var view in Views)
                Pools.Release(view.Node);
            Views.Clear();
            (Views, _temporaryCollection) = (_temporaryCollection, Views);
        }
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

    private void Take(object model)
    {
        for (var i = 0; i < Views.Count; i++)
        {
            var shown = Views[i];
            if (!Shows(shown, model))
                continue;
            shown.SetModel(model);
            Views.RemoveAt(i);
            _temporaryCollection.Add(shown);
            return;
        }
        var view = SpawnFor(model);
        _temporaryCollection.Add(view);
        view.Node.SetActive(true);
    }
}
