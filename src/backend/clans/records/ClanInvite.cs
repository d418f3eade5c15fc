namespace Tolvek.Server.Internal;

/// <summary>An invitation or join request as the clan sees it.</summary>
public record struct ClanInvite
{
    public string Id;

    /// <summary>A <see cref="ClanInviteType"/> code.</summary>
    public int Type;

    /// <summary>A <see cref="ClanInviteStatus"/> code.</summary>
    public int Status;

    public PlayerShortProfile Profile;
    public long CreationUnixTimestamp;
}
