using System.Collections;
using Tolvek.Widgets;

namespace Quarrin.UiLibrary;

/// <summary>A container's shown items, in the order of their models, and the ways to find one.</summary>
public abstract class ItemsContainer : TemplatesContainer, IEnumerable<BaseViewModelTemplate>
{
    [Wired]
    internal int startCopiesCount;

    public int Count => Views.Count;

    protected override int StartCopiesCount => startCopiesCount;
    protected List<BaseViewModelTemplate> Views { get; set; } = [];

    public BaseViewModelTemplate this[int index] => Views[index];

    public T? Find<T>(Func<T, bool> predicate)
        where T : class => ForEach<T>().FirstOrDefault(predicate);

    public int FindIndex<T>(Func<T, bool> predicate)
        where T : class => Views.FindIndex(view => view is T typed && predicate(typed));

    public T? FindModel<T>(object model)
        where T : BaseViewModelTemplate => Find<T>(view => Shows(view, model));

    /// <summary>Reads the live list at each step, so it may change meanwhile.</summary>
    public IEnumerable<T> ForEach<T>()
        where T : class
    {
        for (var i = 0; i < Views.Count; i++)
            if (Views[i] is T view)
                yield return view;
    }

    public Task PlayAll<T>(Func<T, WidgetAnimation> selector)
        where T : class => Task.WhenAll(ForEach<T>().Select(view => selector(view).Play()));

    public IEnumerator<BaseViewModelTemplate> GetEnumerator() => Views.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected static bool Shows(BaseViewModelTemplate view, object model) => view.GetModel()?.Equals(model) == true;

    /// <summary>An inactive copy that holds the model.</summary>
    protected BaseViewModelTemplate SpawnFor(object model)
    {
        var view = SpawnTemplate(model.GetType());
        view.SetModel(model);
        return view;
    }
}
