namespace Quarrin.DrawMapIconsFeature;

/// <summary>Hides and shows every map icon at once, as the station does while it is open.</summary>
public interface IMapIconsService
{
    void DisableAllIcons();

    void EnableAllIcons();
}
