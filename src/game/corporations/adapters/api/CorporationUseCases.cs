/*
 * Splits the clan actions into interfaces of one method each, so that a caller depends only on the
 * action it needs. Only GetCorporationInfo returns data through its task; the others show their
 * outcome just by completing or failing.
 */
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

public interface ICorporationCreationUseCase
{
    /// <summary>The two checks refuse by failing; they run after the price check and before anything is sent.</summary>
    Task CreateCorporation(
        string name,
        string logotypeId,
        string languageId,
        string description,
        JoinType joinType,
        int minLevel,
        Func<string, Task> nameCheck,
        Func<string, Task> descriptionCheck
    );
}

public interface ICorporationUpdateUseCase
{
    /// <summary>
    /// Takes the same details as creation except the name and the two checks, so a clan cannot be
    /// renamed through this call.
    /// </summary>
    Task UpdateCorporation(string logotypeId, string languageId, string description, JoinType joinType, int minLevel);
}

public interface IGetCorporationInfoUseCase
{
    Task<CorporationInfo> GetCorporationInfo(string id);
}

public interface ICorporationJoiningUseCase
{
    Task JoinCorporation(string id);
}

public interface ICorporationLeavingUseCase
{
    Task LeaveCorporation();
}

/// <summary>Sends a request to join a clan.</summary>
public interface ICreatePlayerInviteUseCase
{
    /// <summary>
    /// This id is the clan's, while accepting, rejecting and revoking take the id of the invite.
    /// </summary>
    Task CreatePlayerInvite(string id);
}

/// <summary>Accepts a request to join the player's clan.</summary>
public interface IAcceptInviteUseCase
{
    Task AcceptInvite(string inviteId);
}

public interface IRejectInviteUseCase
{
    Task RejectInvite(string inviteId);
}

/// <summary>Withdraws a request the player sent.</summary>
public interface IRevokeInviteUseCase
{
    Task RevokeInvite(string inviteId);
}

public interface ICorporationListGettingUseCase
{
    /// <summary>
    /// The task carries no list, so the caller must read the clans found elsewhere. Only joinType
    /// may be null; the other filters need a value on each call.
    /// </summary>
    Task GetCorporationList(
        string name,
        string languageId,
        int minMemberCount,
        int maxMemberCount,
        JoinType? joinType,
        int minLevel
    );
}

public interface ICorporationListResetUseCase
{
    Task ResetCorporationList();
}

public interface IKickUseCase
{
    Task Kick(string memberId);
}

public interface IIncreaseRoleUseCase
{
    /// <summary>
    /// The caller names only the member, not the new role, so choosing that role is left to the
    /// implementation. The same holds for DecreaseRole.
    /// </summary>
    Task IncreaseRole(string memberId);
}

public interface IDecreaseRoleUseCase
{
    Task DecreaseRole(string memberId);
}

public interface IStartExpansionCheatRegistrationUseCase
{
    Task StartExpansionCheatRegistration(string baseSeasonId);
}

public interface ICompleteExpansionCheatRegistrationUseCase
{
    /// <summary>
    /// Unlike the other three cheat calls, this one takes no season id.
    /// </summary>
    Task CompleteExpansionCheatRegistration();
}

public interface IStartExpansionCheatEventUseCase
{
    Task StartExpansionCheatEvent(string baseSeasonId);
}

public interface IFinishExpansionCheatEventUseCase
{
    Task FinishExpansionCheatEvent(string baseSeasonId);
}
