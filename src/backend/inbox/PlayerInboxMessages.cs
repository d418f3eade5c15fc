namespace Tolvek.Server.Internal;

/// <summary>A clan accepted the player.</summary>
public sealed class PlayerInviteAcceptedInboxMessage : PersistentInboxMessage
{
    public long InviteId { get; init; }
    public Clan Clan { get; init; }
}

/// <summary>An invitation or request of the player was deleted.</summary>
public sealed class PlayerInviteDeletedInboxMessage : InboxMessage
{
    public long InviteId { get; init; }
}

/// <summary>A clan rejected the player's request.</summary>
public sealed class PlayerInviteRejectedInboxMessage : InboxMessage
{
    public long InviteId { get; init; }
    public Clan Clan { get; init; }
}

/// <summary>The player was removed from the clan.</summary>
public sealed class PlayerKickedInboxMessage : PersistentInboxMessage
{
    public Clan Clan { get; init; }
}

/// <summary>The player's own role in the clan changed.</summary>
public sealed class PlayerRoleChangedInboxMessage : InboxMessage
{
    public required string ClanMemberRole { get; init; }
}
