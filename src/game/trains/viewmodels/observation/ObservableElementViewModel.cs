using Quarrin.Model.Trains;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>A car of a train on the map that a tap selects for observation.</summary>
public abstract class ObservableElementViewModel : BaseViewModelTemplate<TrainModel>
{
    [Wired]
    internal ObservableElementClickHandler clickHandler = null!;

    public override void UpdateModel() { }

    protected abstract void HandleClick();

    protected void SubscribeClick() => clickHandler.OnClick += HandleClick;

    protected void UnsubscribeClick() => clickHandler.OnClick -= HandleClick;
}
