/*
 * Passes the train panel presenter's expand, hide and skip-animation methods to Store and returns
 * the step for chaining. Skipping is a separate request, so a script that wants no animation has
 * to ask for it itself.
 */
using Quarrin.Presenters.Trains;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens and closes the HUD's panel of trains.</summary>
public sealed class TrainPanelStep(ITrainPanelPresenter trainPanelPresenter) : DeferredTutorialStep
{
    public TrainPanelStep ExpandTrainsPanel()
    {
        Store(trainPanelPresenter.ExpandTrainsPanel, "expand trains panel");
        return this;
    }

    public TrainPanelStep HideTrainsPanel()
    {
        Store(trainPanelPresenter.HideTrainsPanel, "hide trains panel");
        return this;
    }

    public TrainPanelStep SkipAnimation()
    {
        Store(trainPanelPresenter.SkipAnimation, "skip trains panel animation");
        return this;
    }
}
