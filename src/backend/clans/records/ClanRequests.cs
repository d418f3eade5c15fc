namespace Tolvek.Server.Internal;

/// <summary>The filter of a clan search.</summary>
public record struct ClanListRequest
{
    public string? Name;
    public string Language;

    /// <summary>None finds clans of either join type.</summary>
    public int? JoinType;
    public int MinMemberCount;
    public int MaxMemberCount;
    public int MinLevel;
}

/// <summary>The details of a new clan.</summary>
public record struct CreateClanRequest
{
    public string Name;
    public string Icon;
    public string Language;
    public string Description;
    public int JoinType;
    public int MinLevel;
}

/// <summary>The details of a clan that can be changed later.</summary>
public record struct UpdateClanRequest
{
    public string Icon;
    public string Language;
    public string Description;
    public int JoinType;
    public int MinLevel;
}

/// <summary>A member's player id and new role.</summary>
public record struct SetMemberRoleRequest
{
    public string Id;
    public string Role;
}
