/*
 * Carries what is needed to start a train later: its id, load, job, cars and the route models to
 * choose from. The locomotive and region are saved as references in private fields, which Config
 * and Region resolve when read.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Quarrin.Model.Routes;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Trains;

/// <summary>A train that waits for a free route.</summary>
public sealed class TrainCreationRequest
{
    [JsonProperty]
    private ConfigReference<LocomotiveConfig>? _locomotiveConfig;

    [JsonProperty]
    private ConfigReference<RegionConfig>? _regionConfig;

    public Guid TrainId;

    /// <summary>Only in old saves.</summary>
    public string? LocomotiveConfig;
    public int Capacity;
    public string ResourceId = null!;
    public string JobId = null!;
    public bool IsStartedAsEmpty;
    public List<TrainElementData> TrainElements = null!;
    public List<string> RoutesToSelectIn = null!;

    /// <summary>
    /// Not saved, so it is null after loading until it is set again.
    /// </summary>
    [JsonIgnore]
    public List<IRoadTempEntity>? CachedRoutes;

    /// <summary>
    /// Lets the deserializer create an empty request and then fill its members.
    /// </summary>
    public TrainCreationRequest() { }

    /// <summary>A request to run the same train again; it shares the train's cars.</summary>
    public TrainCreationRequest(TrainModel train)
    {
        TrainId = train.Id;
        Capacity = train.Capacity;
        ResourceId = train.ResourceId;
        JobId = train.JobId;
        IsStartedAsEmpty = train.IsStartedAsEmpty;
        TrainElements = train.TrainElements;
        // A repeated train may choose only from the route model it ran on.
        RoutesToSelectIn = [train.RouteModelId];
        Config = train.Config;
        Region = train.Region;
    }

    [JsonIgnore]
    public LocomotiveConfig Config
    {
        get => _locomotiveConfig?.Instance!;
        set => _locomotiveConfig = value;
    }

    [JsonIgnore]
    public RegionConfig? Region
    {
        // The request's own region comes first, then the locomotive's; null when neither is set.
        get => (_regionConfig ?? Config?.Region)?.Instance;
        set => _regionConfig = value;
    }
}
