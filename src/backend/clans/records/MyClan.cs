/*
 * Holds the clan state that the menu, create, update, join and accept calls return; beyond what
 * Clan shows, it carries members, invitations and the chat id.
 */
namespace Tolvek.Server.Internal;

/// <summary>The player's own clan.</summary>
public record struct MyClan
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
    public IReadOnlyList<ClanMember> Members;
    public IReadOnlyList<ClanInvite> Invites;
    public string ChatId;
    public string League;
}
