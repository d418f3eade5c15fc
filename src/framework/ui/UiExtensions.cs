namespace Tolvek.Core.Ui;

/// <summary>Keeps a bound list of view models in step with a list of models.</summary>
public static class UiExtensions
{
    /// <summary>Reuses view models in place. A new one is filled before it is appended, so listeners never see it empty.</summary>
    public static void SyncViewCollection<TModel, TViewModel>(
        this IEnumerable<TModel> models,
        IList<TViewModel> viewModels,
        Func<TViewModel> factory,
        Action<TModel, TViewModel> fill,
        bool removeExtra = true
    )
    {
        var count = 0;
        foreach (var model in models)
        {
            var isNew = count >= viewModels.Count;
            var viewModel = isNew ? factory() : viewModels[count];
            fill(model, viewModel);
            if (isNew)
                viewModels.Add(viewModel);
            count++;
        }

        if (removeExtra)
            viewModels.RemoveMoreThen(count);
    }

    public static void RemoveMoreThen<T>(this IList<T> list, int count)
    {
        while (list.Count > count)
            list.RemoveAt(list.Count - 1);
    }
}
