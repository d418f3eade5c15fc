using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>One button of the observation window's switch, for one way of watching the train.</summary>
public sealed class ObservationStateViewModel : ViewModelBehaviour
{
    [Wired]
    internal ObservationType observationType;

    [Wired]
    internal Image icon = null!;

    [Wired]
    internal Color defaultColor;

    [Wired]
    internal Color selectedColor;

    private bool _isActive;

    public event Action<ObservationType>? Clicked;

    public bool IsActive
    {
        get => _isActive;
        private set => SetField(ref _isActive, value);
    }

    public void Click() => Clicked?.Invoke(observationType);

    public void SetState(ObservationType currentType, Node selector)
    {
        IsActive = currentType == observationType;
        icon.Color = IsActive ? selectedColor : defaultColor;
        if (IsActive)
            selector.Position = Node.Position;
    }

    // Later changes only move the marker; the colours stay as the first change set them.
    public void UpdateState(ObservationType currentType, Node selector)
    {
        IsActive = currentType == observationType;
        if (IsActive)
            selector.Position = Node.Position;
    }
}
