namespace Quarrin.DynamicContentFeature;

/// <summary>Builds a region's depot models ahead of their use.</summary>
public interface IDynamicContentCache
{
    Task Preload(string regionId);

    /// <summary>Hides every object that is cached in the active root.</summary>
    void Clear();
}
