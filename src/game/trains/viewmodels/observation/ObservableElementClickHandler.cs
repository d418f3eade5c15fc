using Tolvek.Core.Optional.SceneTouching;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>Reports a tap on a car of a train on the map.</summary>
public sealed class ObservableElementClickHandler : Component, ISceneTouchHandler
{
    public event Action? OnClick;

    public void Click() => OnClick?.Invoke();

    void ISceneTouchHandler.OnClick() => Click();
}
