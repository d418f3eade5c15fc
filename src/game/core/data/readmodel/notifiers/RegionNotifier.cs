using Quarrin.DataLayer.SeasonPass;

namespace Quarrin.DataLayer.Glimra.Notifiers;

/// <summary>Tells every node that depends on the regions that one was opened or entered.</summary>
public sealed class RegionNotifier(Regions regions, SeasonPassInfo seasonPass)
{
    public event Action? RegionOpened;

    public void NotifyRegionOpened()
    {
        regions.NotifyRegionOpened();
        seasonPass.NotifySeasonPassChanged();
        seasonPass.OnRegionOpened();
        RegionOpened?.Invoke();
    }

    public void NotifyActiveRegionChanged() => regions.NotifyActiveRegionChanged();
}
