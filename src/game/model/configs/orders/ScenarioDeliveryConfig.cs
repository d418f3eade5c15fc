/*
 * Extends a delivery with the dialogues that its row names by id, turning those references into a
 * plain array during PostParse.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A delivery of the story, with the dialogues that go with it.</summary>
public sealed class ScenarioDeliveryConfig : DeliveryConfig
{
    public bool ShowDialogBeforeOrder;
    public List<ConfigReference<DialogueConfig>>? DialogueIds;
    public bool ShowTutorialHighlight;

    [JsonIgnore]
    public IDialogueData[] Dialogues { get; private set; } = [];

    public override void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        base.PostParse(allEntities);
        // A missing id list gives an empty array, and the array keeps the order of DialogueIds.
        Dialogues = [.. (DialogueIds ?? []).Select(dialogue => dialogue.Instance)];
    }
}
