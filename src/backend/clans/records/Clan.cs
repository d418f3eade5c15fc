namespace Tolvek.Server.Internal;

/// <summary>A clan as seen from outside.</summary>
public record struct Clan
{
    public string Id;
    public string Name;
    public string Icon;
    public string Language;
    public string Description;

    /// <summary>A <see cref="ClanJoinType"/> code.</summary>
    public int JoinType;

    public int MinLevel;
    public int MemberCount;
    public int MemberLimit;
    public string League;

    /// <summary>How long the player must still wait before entering this clan.</summary>
    public TimeSpan EnterCooldown;

    public PlayerShortProfile Leader;
}

/// <summary>A clan with its members.</summary>
public record struct ClanInfo
{
    public Clan Clan;
    public IReadOnlyList<ClanMember> Members;
}
