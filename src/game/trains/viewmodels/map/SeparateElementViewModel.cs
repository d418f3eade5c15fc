using Quarrin.Model.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>Places a car's view from the rail points of its element.</summary>
public abstract class SeparateElementViewModel : ViewModelBehaviour
{
    public virtual void HandleElementData(TrainModel train, TrainElementData element, bool isFaked) { }
}
