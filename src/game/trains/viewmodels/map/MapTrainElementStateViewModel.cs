using Quarrin.Model.Trains;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The root of a car's view: it places the car and hands the simulation's state to its handlers.</summary>
public sealed class MapTrainElementStateViewModel : ViewModelBehaviour
{
    [Wired]
    internal List<SeparateElementViewModel> positionHandlers = [];

    [Wired]
    internal List<TrainElementVisualHandler> visualHandlers = [];

    [Wired]
    internal List<VisualTriggerHandler> triggerHandlers = [];

    [Wired]
    internal List<BaseViewModelTemplate<TrainModel>> trainViewModels = [];

    private Guid _trainId;
    private bool _isFaked;

    public event Action? OnTrainIdChanged;

    public Guid TrainId => _trainId;
    public IReadOnlyList<SeparateElementViewModel> PositionHandlers => positionHandlers;
    public IReadOnlyList<TrainElementVisualHandler> VisualHandlers => visualHandlers;

    public void SetTrainId(TrainModel train)
    {
        if (_trainId == train.Id)
            return;
        _trainId = train.Id;
        OnTrainIdChanged?.Invoke();
    }

    /// <summary>A car that something else moves: its handlers only show or hide it.</summary>
    public void MarkAsFaked() => _isFaked = true;

    public void SetTrain(TrainModel train)
    {
        SetTrainId(train);
        foreach (var view in trainViewModels)
            view.SetModel(train);
    }

    public void UpdateData(TrainModel train, TrainElementData element)
    {
        SetTrain(train);
        foreach (var handler in positionHandlers)
            handler.HandleElementData(train, element, _isFaked);
        foreach (var handler in visualHandlers)
            handler.HandleVisuals(train, element);
    }

    /// <summary>Plays the effects of a car that has just been made, once it is on screen.</summary>
    public async Task RunTrigger(CancellationTokenSource cancellation)
    {
        await Wait.Until(() => Node.ActiveInHierarchy, cancellation.Token);
        foreach (var handler in triggerHandlers)
            handler.HandleVisuals();
    }
}
