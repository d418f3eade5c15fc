using Quarrin.DrawMapIconsFeature;
using Quarrin.Model.Configs;

namespace Quarrin.Presenters.Orders;

/// <summary>Where a mining point's map icon floats: over the point's own world object.</summary>
public sealed class MiningData(MiningConfig config) : IIconWorldData
{
    public string WorldViewId => config.AppearancePointId;
    public int SortingOrder => 1;
    public MiningConfig Config => config;
}
