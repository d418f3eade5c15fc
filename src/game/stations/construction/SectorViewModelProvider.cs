/*
 * FindViews fills the list from the scene, inactive objects included, and until it has run the
 * lookups find nothing. Each listed view model has one Destroyed subscription, released when it is
 * destroyed, when the list is rebuilt, or on Dispose.
 */
using Quarrin.ViewModels.Stations;

namespace Quarrin.ConstructionOnStation;

/// <summary>The sector view models of the loaded station scene, each dropped when it is destroyed.</summary>
public sealed class SectorViewModelProvider : IDisposable
{
    private readonly List<SectorViewModel> _viewModels = [];

    public void FindViews()
    {
        // Old subscriptions go first, so that a repeated call does not subscribe a view model
        // twice.
        foreach (var viewModel in _viewModels)
            viewModel.Destroyed -= OnViewModelDestroyed;
        _viewModels.Clear();
        foreach (var viewModel in Scenes.FindAll<SectorViewModel>(includeInactive: true))
        {
            viewModel.Destroyed += OnViewModelDestroyed;
            _viewModels.Add(viewModel);
        }
    }

    public SectorViewModel? GetViewModel(string id) => _viewModels.FirstOrDefault(viewModel => viewModel.Id == id);

    /// <summary>
    /// This is the live list, which changes when a sector is destroyed.
    /// </summary>
    public IReadOnlyList<SectorViewModel> GetAllViewModels() => _viewModels;

    public void Dispose()
    {
        foreach (var viewModel in _viewModels)
            viewModel.Destroyed -= OnViewModelDestroyed;
    }

    private void OnViewModelDestroyed(SectorViewModel viewModel)
    {
        viewModel.Destroyed -= OnViewModelDestroyed;
        _viewModels.Remove(viewModel);
    }
}
