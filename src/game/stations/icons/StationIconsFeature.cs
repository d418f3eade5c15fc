/*
 * Passes station icons to the map's icon layer through a decorator that can switch them off.
 * Callers use IStationIconsFeature, the decorator checks IsEnabled on each call, and the inner
 * feature forwards the icon unchanged.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.StationIcons;

/// <summary>Hands the station's icons to the map's icon layer.</summary>
public sealed class StationIconsFeature(IDrawMapIconsFeature drawIconsFeature) : IStationIconsFeature
{
    public void Add(IIconWorldData data) => drawIconsFeature.Add(data);

    public void Remove(IIconWorldData data) => drawIconsFeature.Remove(data);
}

/// <summary>While the station's icons are switched off, none is drawn or taken away.</summary>
public sealed class StationIconsFeatureDecorator(StationIconsFeature feature, IConfigService configService)
    : BaseFeatureDecorator<StationIconsFeature>(feature, configService),
        IStationIconsFeature
{
    /// <summary>
    /// A call made while the feature is off is dropped, not queued, so switching it on later does
    /// not replay it.
    /// </summary>
    public void Add(IIconWorldData data)
    {
        if (IsEnabled)
            Feature.Add(data);
    }

    public void Remove(IIconWorldData data)
    {
        if (IsEnabled)
            Feature.Remove(data);
    }
}

public sealed class StationIconsFeatureInstaller : BaseFeatureInstaller<StationIconsFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<StationIconsFeature, StationIconsFeatureDecorator>(container);
}
