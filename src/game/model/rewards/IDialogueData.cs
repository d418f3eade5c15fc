using Quarrin.Model.Configs;

namespace Quarrin.Model;

/// <summary>The lines of a dialogue, as text keys, and who speaks them.</summary>
public interface IDialogueData
{
    IReadOnlyList<string> Dialogues { get; }
    PersonConfig Speaker { get; }
}
