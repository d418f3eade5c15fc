using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>The server's view of a player; <see cref="Uid"/> is the secret that authorises the player's calls.</summary>
public sealed class ProfileData(string uid, string id, ProfileInfo info, string name, string abGroup)
    : CommonProfileData(id, info)
{
    public string Uid { get; set; } = uid;
    public string Name { get; set; } = name;
    public string AbGroup { get; set; } = abGroup;
}

/// <summary>A profile's id, its save and the identities bound to it.</summary>
public class CommonProfileData(string id, ProfileInfo info)
{
    public string Id { get; set; } = id;
    public ProfileInfo Info { get; set; } = info;
    public IReadOnlyList<IdentityDto> Identities { get; set; } = [];

    public void SetIdentities(IReadOnlyList<IdentityDto> identities) => Identities = identities;
}

/// <summary>A save document and the migration version at which it was written.</summary>
public sealed class ProfileInfo
{
    public string Data { get; set; } = "";
    public long ProfileVersion { get; set; }
}
