/*
 * Carries out the clan actions: each calls the data provider, and those with an analytics event
 * send it only once the call has succeeded. Because the provider writes its answers into the same
 * read model that analytics reads, values from before the action are collected first and values
 * the action creates are read afterwards. Clan details, joining and join requests go through
 * RefreshingOnOutdated, so stale data starts a refresh while the caller still gets the failure.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

public sealed partial class CorporationAdapter
{
    public async Task CreateCorporation(
        string name,
        string logotypeId,
        string languageId,
        string description,
        JoinType joinType,
        int minLevel,
        Func<string, Task> nameCheck,
        Func<string, Task> descriptionCheck
    )
    {
        // The data layer checks the price, then runs the form's checks, before anything is sent.
        await _dataProvider.CreateCorporation(
            name,
            logotypeId,
            languageId,
            description,
            joinType,
            minLevel,
            Corporations.CreationCost,
            async () =>
            {
                // The checks run one after the other and refuse by throwing; a refused name means
                // the description is not checked.
                await nameCheck(name);
                await descriptionCheck(description);
            }
        );
        // MyCorporation is the new clan by now; before the call the getter would throw for a
        // player without one.
        _analytics.SendCorporationMemberAction("creation", MyCorporation, PlayerId, MemberRole.Leader, false);
    }

    public async Task UpdateCorporation(string logotypeId, string languageId, string description, JoinType joinType, int minLevel)
    {
        // The comparison has to precede the call, after which the model may already hold the new
        // values. Changing both gives "changing_avatar/descr_changing"; changing only the
        // language, join type or level sends no event.
        var changes = new List<string>();
        if (MyCorporation.Logotype != logotypeId)
            changes.Add("changing_avatar");
        if (MyCorporation.Description != description)
            changes.Add("descr_changing");
        await _dataProvider.UpdateCorporation(logotypeId, languageId, description, joinType, minLevel);
        if (changes.Count > 0)
            _analytics.SendCorporationModifiedAction(string.Join("/", changes), MyCorporation);
    }

    public Task<CorporationInfo> GetCorporationInfo(string id) =>
        RefreshingOnOutdated(() => _dataProvider.GetCorporationInfo(id));

    public Task JoinCorporation(string id) =>
        RefreshingOnOutdated(async () =>
        {
            var playerId = PlayerId;
            // ToList takes a snapshot, because joining may empty the list of sent requests. With
            // two requests pending, a successful join reports two "cancelled" events and then the
            // entry.
            var pending = Corporations.CorporationMenu.MyInvites.Select(invite => invite.Corporation).ToList();
            await _dataProvider.JoinCorporation(id);
            foreach (var corporation in pending)
                _analytics.SendCorporationEnterRequest("cancelled", corporation, playerId);
            _analytics.SendCorporationEnterAction(MyCorporation, playerId);
        });

    public async Task LeaveCorporation()
    {
        // Clan, member count and role are read while the player is still a member; afterwards
        // MyCorporation may throw and the member may be gone from the list.
        var corporation = MyCorporation;
        var wasAlone = corporation.MemberCount == 1;
        var playerId = PlayerId;
        var role = RoleOf(playerId);
        await _dataProvider.LeaveCorporation();
        _analytics.SendCorporationMemberAction("leave", corporation, playerId, role, true);
        // A sole member reports "leave" and "deleting_clan", a leader with others left in the clan
        // "leave" and "duties_transfer", anyone else just "leave".
        if (wasAlone)
            _analytics.SendCorporationMemberAction("deleting_clan", corporation, playerId, role, true);
        else if (role == MemberRole.Leader)
            _analytics.SendCorporationMemberAction("duties_transfer", corporation, playerId, MemberRole.Leader, true);
    }

    public Task CreatePlayerInvite(string id) =>
        RefreshingOnOutdated(async () =>
        {
            await _dataProvider.CreatePlayerInvite(id);
            // Relies on the provider having written the new request into MyInvites before its task
            // ends; First throws if no request for this clan is there.
            var sent = Corporations.CorporationMenu.MyInvites.First(invite => invite.Corporation.Id == id);
            _analytics.SendCorporationEnterRequest("request_sent", sent.Corporation, PlayerId);
        });

    public Task AcceptInvite(string inviteId) => AnswerInvite(inviteId, "approved", _dataProvider.AcceptInvite);

    public Task RejectInvite(string inviteId) => AnswerInvite(inviteId, "declined", _dataProvider.RejectInvite);

    public Task RevokeInvite(string inviteId) =>
        RefreshingOnOutdated(async () =>
        {
            // Looked up before the call, since a revoked request may leave the list. An unknown id
            // throws here and nothing is sent.
            var invite = Corporations.CorporationMenu.MyInvites.First(entry => entry.Id == inviteId);
            await _dataProvider.RevokeInvite(inviteId);
            _analytics.SendCorporationEnterRequest("cancelled", invite.Corporation, PlayerId);
        });

    public Task GetCorporationList(
        string name,
        string languageId,
        int minMemberCount,
        int maxMemberCount,
        JoinType? joinType,
        int minLevel
    ) => _dataProvider.CorporationList(name, languageId, minMemberCount, maxMemberCount, joinType, minLevel);

    public Task ResetCorporationList() => _dataProvider.ClearCorporationList();

    public Task Kick(string memberId) => ActOnMember(memberId, "kicking_out", () => _dataProvider.Kick(memberId));

    /// <summary>
    /// Promotion sets Moderator and demotion Participant, whatever the member's present role;
    /// neither passes on leadership.
    /// </summary>
    public Task IncreaseRole(string memberId) =>
        ActOnMember(memberId, "changing_up", () => _dataProvider.SetMemberRole(memberId, MemberRole.Moderator));

    public Task DecreaseRole(string memberId) =>
        ActOnMember(memberId, "changing_down", () => _dataProvider.SetMemberRole(memberId, MemberRole.Participant));

    public async Task StartExpansionCheatRegistration(string baseSeasonId)
    {
        var seasonId = await _dataProvider.StartExpansionCheatRegistration(baseSeasonId);
        Log.Info($"[{LOG_TAG}] Cheat season id: {seasonId}");
        // The clan menu loaded by the refresh also brings the clan-event state, so this is how the
        // game learns what the cheat changed.
        LaunchRefresh();
    }

    public async Task CompleteExpansionCheatRegistration()
    {
        await _dataProvider.CompleteExpansionCheatRegistration();
        Log.Info($"[{LOG_TAG}] Cheat Registration completed");
        LaunchRefresh();
    }

    public async Task StartExpansionCheatEvent(string baseSeasonId)
    {
        var seasonId = await _dataProvider.StartExpansionCheatEvent(baseSeasonId);
        Log.Info($"[{LOG_TAG}] Cheat season id: {seasonId}");
        LaunchRefresh();
    }

    public async Task FinishExpansionCheatEvent(string baseSeasonId)
    {
        var seasonId = await _dataProvider.FinishExpansionCheatEvent(baseSeasonId);
        Log.Info($"[{LOG_TAG}] Cheat season id: {seasonId}");
        LaunchRefresh();
    }

    /// <summary>
    /// Shared path of accepting and rejecting; only the status text and the provider call differ.
    /// The request is found first because answering may remove it, and its PlayerId is needed for
    /// the event.
    /// </summary>
    private Task AnswerInvite(string inviteId, string status, Func<string, Task> answer) =>
        RefreshingOnOutdated(async () =>
        {
            var corporation = MyCorporation;
            var invite = corporation.Invites.First(entry => entry.Id == inviteId);
            await answer(inviteId);
            _analytics.SendCorporationEnterRequest(status, corporation, invite.PlayerId);
        });

    /// <summary>
    /// Shared path of kicks and role changes. The role is read before the call, so analytics gets
    /// the old one: promoting a Participant reports Participant, and a kicked member's role is
    /// still known.
    /// </summary>
    private async Task ActOnMember(string memberId, string action, Func<Task> call)
    {
        var corporation = MyCorporation;
        var role = RoleOf(memberId);
        await call();
        _analytics.SendCorporationMemberAction(action, corporation, memberId, role, false);
    }
}
