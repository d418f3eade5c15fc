using Tolvek.Core.Ui;

namespace Quarrin.ResourceTransition;

/// <summary>The button that asks for the way to the houses.</summary>
public sealed class TransitionToHousesViewModel : ViewModelBehaviour
{
    public const string Source = "opened_from_hardware_store";

    public void TransitionButtonClicked() => ResourceTransitionFeatureEvents.ShowTransitionToHousesPopup.Fire(Source);
}
