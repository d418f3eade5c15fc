namespace Tolvek.Server.Internal;

/// <summary>A player asked to join the player's clan.</summary>
public sealed class ClanInviteRequestedInboxMessage : InboxMessage
{
    public long InviteId { get; init; }
    public PlayerShortProfile PlayerShortProfile { get; init; }
}

/// <summary>A member joined the player's clan.</summary>
public sealed class ClanMemberJoinedInboxMessage : InboxMessage
{
    public ClanMember ClanMember { get; init; }
}

/// <summary>A member left or was removed.</summary>
public sealed class ClanMemberRemovedInboxMessage : InboxMessage
{
    public ClanMember ClanMember { get; init; }
}

/// <summary>A shared order changed; <see cref="Action"/> is an <see cref="OrderChangedAction"/> code.</summary>
public sealed class ClanOrderChangedInboxMessage : InboxMessage
{
    public ExpansionEventOrder Order { get; init; }
    public int Action { get; init; }
}

/// <summary>A request or invitation seen by the clan was deleted.</summary>
public sealed class CorporationInviteDeletedInboxMessage : InboxMessage
{
    public long InviteId { get; init; }
}

/// <summary>The clan's registration score changed.</summary>
public sealed class ExpansionRegistrationScoreChangedInboxMessage : InboxMessage
{
    public int NewScore { get; init; }
}
