namespace Quarrin.Views.Orders;

/// <summary>The order points of the loaded scenes by name, gathered once: points made later are not filed.</summary>
public sealed class OrderViewModelsProvider
{
    private readonly Dictionary<string, OrderViewModel> _viewModels = [];

    public OrderViewModelsProvider()
    {
        foreach (var viewModel in Scenes.FindAll<OrderViewModel>(includeInactive: true))
            if (!_viewModels.TryAdd(viewModel.ObjectId, viewModel))
                Log.Error($"OrderViewModel {viewModel.ObjectId} is duplicated");
    }

    public OrderViewModel? GetViewModel(string? id) => string.IsNullOrEmpty(id) ? null : _viewModels.GetValueOrDefault(id);

    public IEnumerable<OrderViewModel> GetAllViewModels() => _viewModels.Values;
}
