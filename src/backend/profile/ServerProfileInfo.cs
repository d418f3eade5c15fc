/*
 * Shared, mutable record of the signed-in player, filled by the profile clients and exposed to
 * readers through an interface with read-only dictionaries.
 */
namespace Tolvek.Server;

public interface IServerProfileInfo
{
    /// <summary>
    /// Assigning this alone leaves the call metadata unchanged; ProfileConversions.SetSecretKey
    /// writes both.
    /// </summary>
    string? SecretKey { get; set; }
    string? ProfileId { get; }
    IReadOnlyDictionary<string, string> Attributes { get; }
    IReadOnlyDictionary<string, string> AbGroups { get; }
}

/// <summary>What the backend last said about the player's profile.</summary>
public sealed class ServerProfileInfo : IServerProfileInfo
{
    public string? SecretKey { get; set; }
    public string? ProfileId { get; set; }
    public string? Name { get; set; }
    public Dictionary<string, string> Attributes { get; set; } = [];
    public Dictionary<string, string> AbGroups { get; set; } = [];

    /// <summary>
    /// Hands out the live dictionary, so later attribute changes show through it until SetProfile
    /// puts a new one in its place.
    /// </summary>
    IReadOnlyDictionary<string, string> IServerProfileInfo.Attributes => Attributes;
    IReadOnlyDictionary<string, string> IServerProfileInfo.AbGroups => AbGroups;
}
