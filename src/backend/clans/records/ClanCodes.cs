namespace Tolvek.Server.Internal;

/// <summary>How a player gets into a clan.</summary>
public static class ClanJoinType
{
    public const int OPEN = 0;
    public const int INVITE_TO_CLAN = 1;
}

/// <summary>Who started an invitation.</summary>
public static class ClanInviteType
{
    public const int PLAYER_REQUESTED_CLAN = 0;
}

/// <summary>Where an invitation stands.</summary>
public static class ClanInviteStatus
{
    public const int REQUESTED = 0;
    public const int REJECTED = 1;
}

/// <summary>Why a player may not enter a clan.</summary>
public static class ClanJoinError
{
    public const int NO_AVAILABLE_SPACE = 0;
    public const int ALREADY_IN_CLAN = 1;
    public const int CLAN_NOT_FOUND = 2;
    public const int CLAN_KICK_DELAY = 3;
}

/// <summary>Why an invitation could not be made or answered.</summary>
public static class InviteError
{
    public const int ALREADY_EXISTS = 0;
    public const int EXPIRED = 1;
    public const int CLAN_INVITE_LIMIT = 2;
    public const int PLAYER_INVITE_LIMIT = 3;
}

/// <summary>Why a clan's details were refused.</summary>
public static class ClanValidationError
{
    public const int NAME_TAKEN = 0;
}
