/*
 * Declares two contracts: one sends clan events to analytics, the other keeps, by clan id, where
 * the player came across a clan. SendCorporationEnterRequest has two forms: CorporationAdapter
 * passes the browser's model for requests the player sent, and the player's own clan for answers
 * to other players' requests.
 */
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>Reports join requests and members' actions to analytics.</summary>
public interface ICorporationsAnalytics
{
    void SendCorporationEnterRequest(string status, ICorporationModel corporation, string? targetPlayerId);
    void SendCorporationEnterRequest(string status, IMyCorporationModel corporation, string? targetPlayerId);
    /// <summary>
    /// CorporationAdapter passes the role read before the backend call, except for a creation,
    /// where it passes Leader.
    /// </summary>
    void SendCorporationMemberAction(
        string action,
        IMyCorporationModel corporation,
        string? targetPlayerId,
        MemberRole targetRole,
        bool isCorporationLeftByPlayer
    );
    void SendCorporationEnterAction(IMyCorporationModel corporation, string? targetPlayerId);
    void SendCorporationModifiedAction(string action, IMyCorporationModel corporation);
    void SendRegisteredForExpansionAction(IMyCorporationModel corporation, string seasonId);
}

/// <summary>Remembers whether the clan the player joins was recommended or found by a search.</summary>
public interface ICorporationsAnalyticsPlayerEnterSourceProvider
{
    string GetSource(string corporationId);
    void AddToRecommended(string corporationId);
    void AddToSearched(string corporationId);
    void ClearAll();
}
