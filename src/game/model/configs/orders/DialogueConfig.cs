/*
 * Pairs an ordered list of text keys with the person who speaks them.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The lines that one person speaks.</summary>
public sealed class DialogueConfig : BaseConfigData, IDialogueData
{
    [JsonProperty]
    [Names(NameKind.Text)]
    internal List<string> Speech = [];

    [JsonProperty]
    internal ConfigReference<PersonConfig> SpeakerId = null!;

    /// <summary>
    /// The list itself, not a copy, so changes to Speech show here.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<string> Dialogues => Speech;

    [JsonIgnore]
    public PersonConfig Speaker => SpeakerId?.Instance!;
}
