using Quarrin.DrawMapIconsFeature;

namespace Quarrin.StationReward;

/// <summary>The icon over a spot that holds a reward.</summary>
public sealed class StationRewardIconData(StationRewardData data, StationRewardViewModel view) : IIconWorldData
{
    public int SortingOrder => 1;
    public string WorldViewId { get; } = view.WorldViewId;
    public StationRewardData Data => data;
    public StationRewardViewModel View => view;
}
