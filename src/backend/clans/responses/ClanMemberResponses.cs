namespace Tolvek.Server.Internal;

/// <summary>The members that remain after one was removed.</summary>
public record struct KickClanMemberResponse
{
    public IReadOnlyList<ClanMember> Members;
    public RawResponse Raw;
}

/// <summary>The members after a change of role.</summary>
public record struct SetMemberRoleResponse
{
    public IReadOnlyList<ClanMember> Members;
    public RawResponse Raw;
}
