using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The alternative routes to one destination, which names them.</summary>
public sealed class RouteViewModelCollection : ViewModelBehaviour
{
    [Wired]
    internal Node endPoint = null!;

    [Wired]
    internal List<RouteViewModel> routes = [];

    public string RouteId => endPoint.Name;
    public IReadOnlyList<RouteViewModel> RouteViews => routes;
}
