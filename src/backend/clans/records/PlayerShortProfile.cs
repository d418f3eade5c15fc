namespace Tolvek.Server.Internal;

/// <summary>What other players see of a player.</summary>
public record struct PlayerShortProfile
{
    public string Id;
    public long Revision;
    public string Name;
    public string Avatar;
    public long Level;
    public long Experience;
    public bool Offline;
    public long OfflineSeconds;

    /// <summary>The ids of the player's completed regions.</summary>
    public IReadOnlyCollection<string> Maps;
}
