namespace Quarrin.DrawMapIconsFeature;

/// <summary>Draws icons over scene objects, one for each object.</summary>
public interface IDrawMapIconsFeature
{
    event Action? MapIconStatusUpdateEvent;
    bool IsMapIconsEnabled { get; set; }
    void Add(IIconWorldData data);
    void Remove(IIconWorldData data);
}
