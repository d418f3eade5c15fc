namespace Quarrin.DrawMapIconsFeature;

/// <summary>An icon that floats over the scene object of the given name.</summary>
public interface IIconWorldData
{
    string WorldViewId { get; }
    int SortingOrder { get; }
}
