using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The ways that cross one way.</summary>
public sealed class CrossroadInitData : BaseConfigData
{
    public WayData Source = null!;
    public List<WayData> CrossedWays = [];
}
