/*
 * Describes a building stage and the other stages to load or unload along with it. The JSON holds
 * references; the properties resolve them to stages on demand, so no PostParse step is needed
 * here.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A building stage that opens on the map and may replace others.</summary>
public sealed class DynamicMapContentStageConfig : DynamicMapContentConfig, IDynamicMapContentStageConfig
{
    private List<IDynamicMapContentStageConfig>? _additionStagesToLoad;
    private List<IDynamicMapContentStageConfig>? _additionStagesToUnload;

    public ConfigReference<DynamicMapContentStageConfig>? StageToUnloadConfig;
    public List<ConfigReference<DynamicMapContentStageConfig>>? AdditionalStagesToLoadConfigs;
    public List<ConfigReference<DynamicMapContentStageConfig>>? AdditionalStagesToUnloadConfigs;

    [JsonIgnore]
    public IDynamicMapContentStageConfig? StageToUnload => StageToUnloadConfig?.Instance;

    /// <summary>
    /// Resolved at the first read and then kept, so later changes to the reference list have no
    /// effect. AdditionalStagesToUnload works the same way.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<IDynamicMapContentStageConfig> AdditionalStagesToLoad =>
        _additionStagesToLoad ??= Resolved(AdditionalStagesToLoadConfigs);

    [JsonIgnore]
    public IReadOnlyList<IDynamicMapContentStageConfig> AdditionalStagesToUnload =>
        _additionStagesToUnload ??= Resolved(AdditionalStagesToUnloadConfigs);

    /// <summary>
    /// A missing list gives an empty one, so callers never get null.
    /// </summary>
    private static List<IDynamicMapContentStageConfig> Resolved(List<ConfigReference<DynamicMapContentStageConfig>>? stages) =>
        [.. (stages ?? []).Select(stage => stage.Instance)];
}
