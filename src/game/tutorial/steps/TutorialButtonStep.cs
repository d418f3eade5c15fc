using Quarrin.Tutorial.Buttons;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits for the player to press the tutorial button of one kind, which shows while it is awaited.</summary>
public sealed class TutorialButtonStep(TutorialButtonPresenter presenter) : DeferredTutorialStep
{
    public TutorialButtonStep WaitToClickOnButton(TutorialButtonType buttonType)
    {
        Store(token => presenter.WaitClickOnButton(buttonType, token), "Wait to click on button " + buttonType);
        return this;
    }
}
