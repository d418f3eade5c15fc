/*
 * Turns clan models into argument dictionaries and hands them to the analytics service. The Common
 * overloads fill the keys that both events share; SendEnterRequest then adds the request's status
 * and target, while ClanAction adds the action, league and clan war season. One dictionary is
 * extended in place along the way and sent at the end. The enter action also reads the remembered
 * source of the clan and then clears the source provider.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>Builds the two clan analytics events, "clan_enter_requests" and "clan_action", from the clan models.</summary>
public sealed class CorporationsAnalytics(
    IAnalyticsService analyticsService,
    ICorporationsAnalyticsPlayerEnterSourceProvider enterSourceProvider,
    ICorporationLanguageProvider languageProvider,
    Quarrin.GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin glimra
) : ICorporationsAnalytics
{
    public void SendCorporationEnterRequest(string status, ICorporationModel corporation, string? targetPlayerId)
    {
        // A browsed clan carries its leader's id itself; for the player's own clan, the other
        // overload looks the leader up among the members.
        var args = Common(
            corporation.Id,
            corporation.Name,
            corporation.MemberCount,
            corporation.LeaderId,
            corporation.JoinType,
            corporation.MinLevel,
            corporation.Language
        );
        SendEnterRequest(args, status, targetPlayerId);
    }

    public void SendCorporationEnterRequest(string status, IMyCorporationModel corporation, string? targetPlayerId) =>
        SendEnterRequest(Common(corporation, corporation.MemberCount), status, targetPlayerId);

    public void SendCorporationMemberAction(
        string action,
        IMyCorporationModel corporation,
        string? targetPlayerId,
        MemberRole targetRole,
        bool isCorporationLeftByPlayer
    )
    {
        // Leaves the departing player out of the count: a model that still says 30 members is
        // reported as 29. The flag therefore belongs with a model that has not yet been reduced.
        var members = isCorporationLeftByPlayer ? corporation.MemberCount - 1 : corporation.MemberCount;
        var args = ClanAction(Common(corporation, members), action, corporation.League, LastClanWar());
        // Without a target the key is left out altogether, unlike in the enter request event.
        if (targetPlayerId is not null)
            args["other_user"] = targetPlayerId;
        args["clan_role"] = targetRole.ToString();
        analyticsService.SendEvent("clan_action", args, true);
    }

    public void SendCorporationEnterAction(IMyCorporationModel corporation, string? targetPlayerId)
    {
        var args = ClanAction(Common(corporation, corporation.MemberCount), "enter", corporation.League, LastClanWar());
        // Has to be read before ClearAll below empties the provider; a clan found in neither set
        // gives an empty string.
        args["enter_type"] = enterSourceProvider.GetSource(corporation.Id);
        if (targetPlayerId is not null)
            args["other_user"] = targetPlayerId;
        args["clan_role"] = nameof(MemberRole.Participant);
        analyticsService.SendEvent("clan_action", args, true);
        // Joining ends the search, so the places remembered for other clans are dropped as well
        // and do not colour a later join.
        enterSourceProvider.ClearAll();
    }

    public void SendCorporationModifiedAction(string action, IMyCorporationModel corporation) =>
        analyticsService.SendEvent(
            "clan_action",
            ClanAction(Common(corporation, corporation.MemberCount), action, corporation.League, LastClanWar()),
            true
        );

    /// <summary>
    /// Sends the given season as last_clan_war, where the other clan actions send the season taken
    /// from the last event's leaderboard.
    /// </summary>
    public void SendRegisteredForExpansionAction(IMyCorporationModel corporation, string seasonId) =>
        analyticsService.SendEvent(
            "clan_action",
            ClanAction(Common(corporation, corporation.MemberCount), "register_for_clan_war", corporation.League, seasonId),
            true
        );

    private void SendEnterRequest(Dictionary<string, object> args, string status, string? targetPlayerId)
    {
        args["request_status"] = status;
        // The key is present even without a target, then with a null value.
        args["other_user"] = targetPlayerId!;
        analyticsService.SendEvent("clan_enter_requests", args, true);
    }

    /// <summary>
    /// Needs a member with the leader role in the list; First throws when there is none, for
    /// instance while the members are still empty. The count is a parameter so that a departure can
    /// report one less than the model holds.
    /// </summary>
    private Dictionary<string, object> Common(IMyCorporationModel corporation, int members) =>
        Common(
            corporation.Id,
            corporation.Name,
            members,
            corporation.Members.First(member => member.Role == MemberRole.Leader).Id,
            corporation.JoinType,
            corporation.MinLevel,
            corporation.Language
        );

    /// <summary>
    /// Join types other than Open are all reported as "by_invite". A language missing from the
    /// provider's table is sent as the model holds it, in place of a code.
    /// </summary>
    private Dictionary<string, object> Common(
        string id,
        string name,
        int members,
        string leaderId,
        JoinType joinType,
        int minLevel,
        string language
    ) =>
        new()
        {
            ["clan_id"] = id,
            ["clan_name"] = name,
            ["members"] = members,
            ["leader_user"] = leaderId,
            ["clan_type"] = joinType == JoinType.Open ? "open" : "by_invite",
            ["min_member_level"] = minLevel,
            ["language"] = languageProvider.Languages.TryGetValue(language, out var entry) ? entry.Code : language,
        };

    /// <summary>
    /// Writes into the dictionary it is given and returns that same object, so that the call can be
    /// nested in SendEvent.
    /// </summary>
    private static Dictionary<string, object> ClanAction(
        Dictionary<string, object> args,
        string action,
        string league,
        string lastClanWar
    )
    {
        args["clan_action"] = action;
        args["league"] = league;
        args["last_clan_war"] = lastClanWar;
        return args;
    }

    /// <summary>The season of the last clan event with ratings; empty until the clan event's read model exists.</summary>
    private string LastClanWar() =>
        glimra.Expansion.LastEventLeaderboard is { CorporationRatings.Count: > 0 } last ? last.SeasonId ?? "" : "";
}
