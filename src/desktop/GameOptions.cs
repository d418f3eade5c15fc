namespace Quarrin.Desktop;

/// <summary>Where a game keeps its files and which backend it talks to. With neither a server nor offline, it starts its own.</summary>
/// <param name="RegionViewer">"REGION" or "REGION,ORDER": a developer's viewer of that region's map along its story orders.</param>
/// <param name="Cheats">A developer's game: the cheat screen, and the built-in backend's developer setting.</param>
/// <param name="ServerCertificate">A PEM file of the certificate to trust for the server: its own, or the one that signed it.</param>
public sealed record GameOptions(
    string DataFolder,
    Uri? Server = null,
    bool Offline = false,
    bool PayIn = false,
    bool Cheats = false,
    string? RegionViewer = null,
    bool LocomotiveViewer = false,
    string? ServerCertificate = null
)
{
    /// <summary>A developer's viewer, which plays no game: no backend, no save.</summary>
    public bool IsViewer => RegionViewer is not null || LocomotiveViewer;
}
