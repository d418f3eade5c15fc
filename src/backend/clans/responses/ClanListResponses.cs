namespace Tolvek.Server.Internal;

/// <summary>The clans that match a search.</summary>
public record struct ClanListResponse
{
    public IReadOnlyList<Clan> Clans;
    public RawResponse Raw;
}

/// <summary>The clans on offer to a player who has just left one.</summary>
public record struct LeaveClanResponse
{
    public IReadOnlyList<Clan> Clans;
    public RawResponse Raw;
}
