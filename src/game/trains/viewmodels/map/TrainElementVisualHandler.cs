using Quarrin.Model.Trains;

namespace Quarrin.ViewModels.Trains;

/// <summary>Turns a car's speed into what is seen and heard of it, every frame.</summary>
public abstract class TrainElementVisualHandler : Component
{
    public abstract void HandleVisuals(TrainModel train, ITrainElementVisualData element);
}

/// <summary>Plays an effect once, when a car has just been made.</summary>
public abstract class VisualTriggerHandler : Component
{
    public abstract void HandleVisuals();
}
