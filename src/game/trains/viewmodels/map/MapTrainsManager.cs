using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>Shows the cars of the region's trains on the map while it is active, and refreshes them every frame.</summary>
public sealed class MapTrainsManager : ViewModelBehaviour, IDisposable
{
    [Inject]
    private readonly IMapTrainsPresenter _mapTrainsPresenter = null!;

    [Wired]
    internal CollectionContainer trains = null!;

    private readonly CompositeDisposable _activeStateSubscriptions = new();

    protected override void OnEnable()
    {
        _mapTrainsPresenter.Tick();
        new SubscriptionHandler(_activeStateSubscriptions, this).Bind(_mapTrainsPresenter.Trains, trains);
    }

    /// <summary>Lets go of the trains' bindings, as hiding the map does.</summary>
    public void Dispose() => _activeStateSubscriptions.Dispose();

    protected override void OnDisable() => Dispose();

    protected override void Update() => _mapTrainsPresenter.Tick();
}
