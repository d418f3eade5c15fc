/*
 * Queues lines of dialogue with their speaker and hands them out in the order they were added. The
 * current text and speaker are read from the head of the queue without removing it; ReadDialogue
 * moves on to the next line.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.UiContext.Impl;

public readonly record struct Dialogue(string Text, PersonConfig Speaker);

/// <summary>The lines of dialogue that are still to be shown.</summary>
public sealed class DialogueInfo
{
    public Queue<Dialogue> Dialogues { get; } = [];
    public bool IsAlreadyShownToPlayer { get; set; }
    public string CurrentDialogue => IsDialogueOver ? "" : Dialogues.Peek().Text;
    public PersonConfig? Speaker => IsDialogueOver ? null : Dialogues.Peek().Speaker;
    public bool IsDialogueOver => Dialogues.Count == 0;

    /// <summary>
    /// Dequeue throws on an empty queue, so check IsDialogueOver before calling this.
    /// </summary>
    public void ReadDialogue() => Dialogues.Dequeue();

    public void AddDialogue(IDialogueData data)
    {
        foreach (var line in data.Dialogues)
            Dialogues.Enqueue(new(line, data.Speaker));
    }

    public void Clear() => Dialogues.Clear();

    public void SetupDialogueWasShownToPlayer(bool wasShown) => IsAlreadyShownToPlayer = wasShown;
}
