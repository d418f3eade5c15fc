using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The train that runs an event's route.</summary>
public sealed class EventTrainConfig : BaseConfigData
{
    public string RouteId = null!;
    public ConfigReference<LocomotiveConfig> Locomotive = null!;
    public ConfigReference<ResourceConfig> Resource = null!;
    public int ResourceAmount;
}
