using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The one way to the backend's clan service; every answer is written into the read model's clan node.</summary>
public interface ICorporationDataProvider
{
    Task CorporationMenu();

    /// <summary>A search; without a join type it finds clans of either kind.</summary>
    Task CorporationList(string name, string language, int minMemberCount, int maxMemberCount, JoinType? joinType, int minLevel);
    Task ClearCorporationList();
    Task<CorporationInfo> GetCorporationInfo(string id);

    /// <summary>
    /// Founds a clan in one step: the price is checked first, then the form's checks run, which refuse by failing, and then
    /// the backend is asked; the price is taken with the answer that made the clan.
    /// </summary>
    Task CreateCorporation(
        string name,
        string icon,
        string language,
        string description,
        JoinType joinType,
        int minLevel,
        (string CurrencyId, int Amount) cost,
        Func<Task>? formChecks = null
    );
    Task UpdateCorporation(string icon, string language, string description, JoinType joinType, int minLevel);
    Task JoinCorporation(string id);
    Task LeaveCorporation();
    Task Kick(string id);
    Task SetMemberRole(string id, MemberRole role);
    Task CreatePlayerInvite(string id);
    Task AcceptInvite(string inviteId);
    Task RevokeInvite(string inviteId);
    Task RejectInvite(string inviteId);
    Task<string> StartExpansionCheatRegistration(string baseSeasonId);
    Task<int> CompleteExpansionCheatRegistration();
    Task<string> StartExpansionCheatEvent(string baseSeasonId);
    Task<string> FinishExpansionCheatEvent(string baseSeasonId);
    void HandleClanMemberJoined(ClanMemberJoinedInboxMessage message);
    void HandleClanMemberRemoved(ClanMemberRemovedInboxMessage message);
    void HandlePlayerKickedInboxMessage(PlayerKickedInboxMessage message);
}
