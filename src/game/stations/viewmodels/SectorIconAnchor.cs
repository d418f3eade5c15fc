namespace Quarrin.ViewModels.Stations;

/// <summary>Keeps the point over which a sector's icon floats where the sector's state puts it.</summary>
public sealed class SectorIconAnchor : Component
{
    [Wired]
    internal SectorViewModel sector = null!;

    protected override void LateUpdate()
    {
        if (sector.Model is not null)
            Node.Position = sector.UiPosition;
    }
}
