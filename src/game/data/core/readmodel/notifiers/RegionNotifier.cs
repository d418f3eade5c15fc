namespace Quarrin.DataLayer.Glimra.Notifiers;

/// <summary>Tells every node that depends on the regions that one was opened or entered.</summary>
public sealed class RegionNotifier(Regions regions)
{
    public void NotifyRegionOpened()
    {
        regions.NotifyRegionOpened();
    }

    public void NotifyActiveRegionChanged() => regions.NotifyActiveRegionChanged();
}
