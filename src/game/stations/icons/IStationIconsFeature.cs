using Quarrin.DrawMapIconsFeature;

namespace Quarrin.StationIcons;

/// <summary>The one way in for the icons over the station's sectors and reward spots, so that they switch off together.</summary>
public interface IStationIconsFeature
{
    void Add(IIconWorldData data);

    void Remove(IIconWorldData data);
}
