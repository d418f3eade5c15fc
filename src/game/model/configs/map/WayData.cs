namespace Quarrin.Model.Configs;

/// <summary>A piece of road and the direction in which it is run.</summary>
public sealed class WayData
{
    public string Id = null!;
    public bool IsInverse;
}
