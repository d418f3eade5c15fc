namespace Tolvek.Server.Internal;

/// <summary>A player's place in a clan.</summary>
public record struct ClanMember
{
    public PlayerShortProfile Profile;
    public long Score;

    /// <summary>A <see cref="ClanMemberRole"/> text.</summary>
    public string Role;

    public long EntryUnixTimestamp;
}

/// <summary>The roles of clan members, as they travel on the wire.</summary>
public static class ClanMemberRole
{
    public const string PARTICIPANT = "PARTICIPANT";
    public const string LEADER = "LEADER";
    public const string MODERATOR = "MODERATOR";
}
