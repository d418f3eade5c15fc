/*
 * Binds the car's asset as a child node and, once that child arrives, keeps its
 * MapTrainElementStateViewModel in _state. OnChild gives the view its train and first position,
 * then starts the one-time effects if the element asks for them. From then on Update passes the
 * model's train and element to the position handlers and then to the visual handlers.
 */
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Trains;

/// <summary>Holds the view of one car, made from its asset, and drives it every frame.</summary>
public sealed class MapTrainTemplate : ReactiveViewModelTemplate<MapTrainDto>
{
    [Inject]
    private readonly Container _container = null!;

    private MapTrainElementStateViewModel? _state;

    public MapTrainElementStateViewModel? State => _state;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        var record = Model;
        subscriptionHandler.BindTemplateAsChild(record.Prefab, Node, _container, child => OnChild(record, child));
        subscriptionHandler.Subscribe(record.SpeedValue, _ => { });
    }

    protected override void Update()
    {
        // The child comes through a callback, so frames can pass before there is a view to drive.
        if (_state is null || Model is null)
            return;
        foreach (var handler in _state.PositionHandlers)
            handler.HandleElementData(Model.Train, Model.Element, false);
        foreach (var handler in _state.VisualHandlers)
            handler.HandleVisuals(Model.Train, Model.Element);
    }

    private void OnChild(MapTrainDto record, Node? child)
    {
        _state = child?.GetInChildren<MapTrainElementStateViewModel>(includeInactive: true);
        if (_state is null)
            return;
        _state.SetTrain(record.Train);

        // The first picture must already stand on the track, or the car would flash at the origin.
        foreach (var handler in _state.PositionHandlers)
            handler.HandleElementData(record.Train, record.Element, false);
        if (!record.Element.TriggerOnStart)
            return;
        // Cleared on the element itself, so a view made later for the same element does not play
        // the start effects again.
        record.Element.TriggerOnStart = false;
        // Linking to DestroyToken ends the wait for the car to become active if its view is
        // destroyed first.
        _state.RunTrigger(CancellationTokenSource.CreateLinkedTokenSource(_state.DestroyToken)).Forget();
    }
}
