/*
 * Three thin controllers that pass an event on to the feature behind it: marking locomotives as
 * shown, moving a dialogue forward, and opening a factory's recipes. They share no state, and only
 * the dialogue controller makes a decision of its own.
 */
using Quarrin.CallToAction;
using Quarrin.CustomEvents;
using Quarrin.FactoryFeature;
using Quarrin.FactoryFeature.Impl;
using Quarrin.Tutorial.Dialogues;
using Quarrin.UiContext;

namespace Quarrin.Controllers;

public sealed class CTAFeatureController(ILocomotiveCallToAction locomotiveCallToAction) : CustomController
{
    [CustomEventHandler(typeof(CTAFeatureEvents), nameof(CTAFeatureEvents.MarShownLocomotives))]
    private void OnMarShownLocomotives() => locomotiveCallToAction.MarkLocomotivesShown();
}

/// <summary>Steps through the dialogue's lines, and ends it after the last.</summary>
public sealed class DialogueController(IUiContext uiContext, IDialogueFeature dialogueFeature) : CustomController
{
    [CustomEventHandler(typeof(DialogueFeatureEvents), nameof(DialogueFeatureEvents.NextDialogue))]
    private void HandleDialogueNextDialog()
    {
        // The end is checked after the read, so the event that reads the last line also finishes
        // the dialogue, without one more tap.
        uiContext.DialogInfo.ReadDialogue();
        if (uiContext.DialogInfo.IsDialogueOver)
            dialogueFeature.FinishDialogue();
    }

    /// <summary>
    /// Finishes at once, without reading the lines that are left.
    /// </summary>
    [CustomEventHandler(typeof(DialogueFeatureEvents), nameof(DialogueFeatureEvents.FinishDialogueImmediately))]
    private void HandleFinishDialogueImmediately() => dialogueFeature.FinishDialogue();
}

public sealed class FactoryFeatureController(IFactoryFeature factoryFeature) : CustomController
{
    [CustomEventHandler(typeof(FactoryFeatureEvents), nameof(FactoryFeatureEvents.ShowFactoryRecipesPopup))]
    private void OnShowFactoryRecipesPopup(string factoryId) => factoryFeature.ShowFactoryRecipesPopup(factoryId).Forget();
}
