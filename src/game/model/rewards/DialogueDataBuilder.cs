/*
 * Builds a dialogue with one speaker through chained calls that write to a single DialogData.
 * Lines are kept in the order they are added.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.Builders;

/// <summary>Makes a dialogue during play.</summary>
public sealed class DialogueDataBuilder
{
    private readonly DialogData _data = new();

    private DialogueDataBuilder() { }

    public static DialogueDataBuilder Init() => new();

    /// <summary>A speaker with one line that has no text.</summary>
    public static DialogueDataBuilder InitEmpty(PersonConfig speaker) => Init().AddSpeaker(speaker).AddDialogue(null!);

    public DialogueDataBuilder AddSpeaker(PersonConfig speaker)
    {
        // A second call replaces the speaker.
        _data.Speaker = speaker;
        return this;
    }

    public DialogueDataBuilder AddDialogue(string textId)
    {
        _data.Lines.Add(textId);
        return this;
    }

    /// <summary>
    /// Wraps the builder's own object, not a copy, so adding lines after this changes the dialogue
    /// already handed out.
    /// </summary>
    public IDialogueData[] Build() => [_data];

    private sealed class DialogData : IDialogueData
    {
        public List<string> Lines { get; } = [];

        public IReadOnlyList<string> Dialogues => Lines;

        public PersonConfig Speaker { get; set; } = null!;
    }
}
