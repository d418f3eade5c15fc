namespace Quarrin.DrawMapIconsFeature;

/// <summary>What presenters need of the map icons: hand over records, and read or switch the icons as a whole.</summary>
public interface IDrawMapIcons
{
    bool IsMapIconsEnabled { get; set; }
    void Add(IIconWorldData data);
    void Remove(IIconWorldData data);
}
