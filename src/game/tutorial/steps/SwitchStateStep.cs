using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Takes the screen back to the region's plain map view.</summary>
public sealed class SwitchStateStep(IUiViewSwitchService uiViewSwitchService) : DeferredTutorialStep
{
    public SwitchStateStep SwitchToDefaultViewState()
    {
        Store(uiViewSwitchService.SwitchToDefault, "switching to default ViewState");
        return this;
    }
}
