namespace Tolvek.Server.Internal;

/// <summary>An invitation or join request as the player sees it.</summary>
public record struct MyInvite
{
    public string Id;

    /// <summary>A <see cref="ClanInviteType"/> code.</summary>
    public int Type;

    /// <summary>A <see cref="ClanInviteStatus"/> code.</summary>
    public int Status;

    public Clan Clan;
    public long CreationUnixTimestamp;
}
