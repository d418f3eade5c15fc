namespace Quarrin.Desktop;

/// <summary>Where a game keeps its files and which backend it talks to. With neither a server nor offline, it starts its own.</summary>
public sealed record GameOptions(string DataFolder, Uri? Server = null, bool Offline = false, bool PayIn = false);
