/*
 * Passes the train's id to the presenter, unlike the locomotive, which passes itself as the
 * observable.
 */
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>A tap on a wagon follows the train it belongs to.</summary>
public sealed class ObservableWagonViewModel : ObservableElementViewModel
{
    [Inject]
    private readonly IObservationPresenter _presenter = null!;

    protected override void OnEnable() => SubscribeClick();

    protected override void OnDisable() => UnsubscribeClick();

    protected override void HandleClick()
    {
        // A tap before the wagon has its train does nothing.
        if (Model is { } train)
            _presenter.SelectTrainToObservation(train.Id).Forget();
    }
}
