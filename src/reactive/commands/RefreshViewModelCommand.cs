using ZezUza.Presentation;

namespace ZezUza.Commands;

/// <summary>Refreshes a view model, unless that view model itself sent the change.</summary>
public sealed class RefreshViewModelCommand<TViewModel, TModel>(TViewModel viewModel) : SyncCommand<object?>
    where TViewModel : class, IViewModel<TModel>
    where TModel : class
{
    protected override byte Execute(object? sender)
    {
        if (!ReferenceEquals(sender, viewModel))
            viewModel.Refresh();

        return DONE;
    }
}
