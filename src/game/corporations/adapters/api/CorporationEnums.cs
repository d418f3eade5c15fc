namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>Why the backend refused entry to a clan.</summary>
public enum ClanJoinError
{
    NoAvailableSpace = 0,
    AlreadyInClan = 1,
    ClanNotFound = 2,
    ClanKickDelay = 3,
}

/// <summary>Why the backend refused a clan's details.</summary>
public enum ClanValidationError
{
    NameTaken = 0,
}

/// <summary>Why the backend refused a join request.</summary>
public enum InviteError
{
    AlreadyExists = 0,
    Expired = 1,
    ClanInviteLimit = 2,
    PlayerInviteLimit = 3,
}

/// <summary>Where a join request stands.</summary>
public enum InviteStatus
{
    Requested = 0,
    Rejected = 1,
}

/// <summary>Who started a join request.</summary>
public enum InviteType
{
    PlayerRequestedClan = 0,
}

/// <summary>Which list of the clan browser is in front.</summary>
public enum MainCollection
{
    FeaturedCorporations = 0,
    SelectedCorporations = 1,
}
