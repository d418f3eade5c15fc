/*
 * Carries the fields that orders share and turns the stored ones into ready values in PostParse.
 * Until that has run, Resource is null, LeadTimeSeconds is 0 and RequiredLocomotiveTypes is empty.
 * A subclass that overrides PostParse has to call this one, as DeliveryConfig does.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>What delivery and mining orders have in common.</summary>
public abstract class BaseOrderConfig : BaseConfigData, IPostParsable
{
    public TimeSpan LeadTime;

    [Names(NameKind.MapPoint)]
    public string AppearancePointId = null!;
    public int RequiredLevel;

    /// <summary>
    /// The ids may name delivery and mining orders alike, since both derive from this class.
    /// </summary>
    [NamesRow(typeof(BaseOrderConfig))]
    public List<string> RequiredOrders = [];

    [JsonProperty]
    internal List<ConfigReference<LocomotiveTypeConfig>> RequiredLocomotiveTypeIds = [];

    [Names(NameKind.MapPoint)]
    public string OpenFocusPointId = null!;

    [Names(NameKind.MapPoint)]
    public string CloseFocusPointId = null!;
    public ConfigReference<RegionConfig> Region = null!;

    [JsonProperty]
    [NamesRow(typeof(ITargetResource))]
    internal string TargetResourceId = null!;

    [JsonIgnore]
    public ITargetResource Resource { get; private set; } = null!;

    [JsonIgnore]
    public LocomotiveTypeConfig[] RequiredLocomotiveTypes { get; private set; } = [];

    [JsonIgnore]
    public float LeadTimeSeconds { get; private set; }

    public virtual void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Resource = allEntities.Row<ITargetResource>(TargetResourceId);
        LeadTimeSeconds = (float)LeadTime.TotalSeconds;
        // Reads Instance, so the references have to be resolved first. The array is a snapshot:
        // later changes to the list do not reach it.
        RequiredLocomotiveTypes = [.. RequiredLocomotiveTypeIds.Select(type => type.Instance)];
    }
}
