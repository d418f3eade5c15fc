using Quarrin.Model.Configs;

namespace Quarrin.StationReward;

/// <summary>One reward standing on the station until the player takes it; rewards are not saved.</summary>
public sealed class StationRewardData(string id, StationRewardConfig config, StationRewardItemConfig itemConfig)
{
    public string Id { get; } = id;
    public StationRewardConfig Config { get; } = config;
    public StationRewardItemConfig ItemConfig { get; } = itemConfig;

    /// <summary>Where the spot that showed it stood, filled when it is collected, for the flight to the HUD.</summary>
    public Vector3 WorldPosition { get; set; }
}
