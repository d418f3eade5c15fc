using Quarrin.CustomEvents;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>Requests to step through or skip the running dialogue.</summary>
public static class DialogueFeatureEvents
{
    public static CustomEvent NextDialogue { get; } = new();
    public static CustomEvent FinishDialogueImmediately { get; } = new();
}
