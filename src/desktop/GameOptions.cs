namespace Quarrin.Desktop;

/// <summary>Where a game keeps its files and which backend it talks to. With neither a server nor offline, it starts its own.</summary>
/// <param name="Cheats">A developer's game: the cheat screen, and the built-in backend's developer setting.</param>
public sealed record GameOptions(
    string DataFolder,
    Uri? Server = null,
    bool Offline = false,
    bool PayIn = false,
    bool Cheats = false
);
