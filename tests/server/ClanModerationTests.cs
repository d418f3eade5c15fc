/*
 * Checks what each role may do to other members, how join requests are answered or withdrawn, and
 * what becomes of a clan when players are expelled or removed. A test signs its players in, brings
 * them together in clans, and then calls Clans with the headers of the player who is to act, so As
 * decides whose rights are tried. A refusal is either a failed call, whose status RefusalOf gives,
 * or an ordinary answer with JoinError or InviteError set. Tests that change the rules or options
 * restart the server before they sign anyone in.
 */
using System.Globalization;

namespace Quarrin.Tests.Server;

public sealed class ClanModerationTests : ClanTest
{
    [Fact]
    public async Task EachRoleMayDoWhatTheRoleMatrixGivesIt()
    {
        // With room for one moderator, the leader's attempt to appoint a second one is refused
        // because of the limit, not the role. The file is written before the restart so that the
        // new server starts with it.
        WriteFile("config/MetaConfig.json", """[{"Id": "Corporations.ModeratorLimit", "Value": "1"}]""");
        await RestartAsync();
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters");
        var moderator = await PlayerAsync("moderator");
        var participant = await PlayerAsync("participant");
        var other = await PlayerAsync("other");
        foreach (var member in new[] { moderator, participant, other })
            await JoinAsync(member, clan.Id);

        await SetRoleAsync(leader, moderator, "MODERATOR");
        (DtoCreateProfileResponse Actor, string Call, DtoCreateProfileResponse Target)[] refused =
        [
            (leader, "MODERATOR", participant),
            (leader, "LEADER", participant),
            (moderator, "PARTICIPANT", participant),
            (moderator, "kick", leader),
            (participant, "kick", other),
            (leader, "kick", leader),
        ];
        // The call is either "kick" or the role to give. The leader can neither hand out
        // leadership this way nor expel himself, and a moderator cannot change roles at all.
        foreach (var (actor, call, target) in refused)
        {
            var refusal =
                call == "kick"
                    ? RefusalOf(Clans.KickAsync(new() { PlayerId = PlayerId(target) }, As(actor)))
                    : RefusalOf(Clans.SetMemberRoleAsync(new() { PlayerId = PlayerId(target), Role = call }, As(actor)));
            // The cases are refused for different reasons, so only the refusal itself is checked
            // and not its status.
            Assert.NotEqual(StatusCode.OK, (await refusal).StatusCode);
        }

        // A moderator may expel a participant, and the answer lists the members who are left.
        var members = (await Clans.KickAsync(new() { PlayerId = PlayerId(participant) }, As(moderator))).Members;
        Assert.Equal(
            [("LEADER", PlayerId(leader)), ("MODERATOR", PlayerId(moderator)), ("PARTICIPANT", PlayerId(other))],
            members.Select(member => (member.Role, member.ShortProfile.Id))
        );
        // The only moderator's place has to be freed first, or the next promotion would fail on
        // the limit.
        await SetRoleAsync(leader, moderator, "PARTICIPANT");
        await SetRoleAsync(leader, other, "MODERATOR");
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.KickAsync(new() { PlayerId = PlayerId(leader) }, As(other)))).StatusCode
        );
        // A moderator is not protected from the leader, though the reverse was refused just above.
        await Clans.KickAsync(new() { PlayerId = PlayerId(other) }, As(leader));
    }

    [Fact]
    public async Task AnExpelledPlayerWaitsADayBeforeJoiningThatClanAgain()
    {
        await RestartAsync(Options with { Developer = true });
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters");
        var elsewhere = await FoundAsync(await PlayerAsync("elsewhere"), "Sidings");
        var member = await PlayerAsync("member");
        await JoinAsync(member, clan.Id);
        await Clans.KickAsync(new() { PlayerId = PlayerId(member) }, As(leader));

        Assert.Equal(ClanJoinError.ClanKickDelay, (await Clans.JoinClanAsync(new() { ClanId = clan.Id }, As(member))).JoinError);
        // Clock has not moved since the expulsion, so the whole day is left to the second.
        Assert.Equal(24 * 60 * 60, (await Clans.GetClanInfoAsync(new() { ClanId = clan.Id }, As(member))).Clan.DelaySecondsLeft);
        // The delay belongs to the player who asks, not to the clan: the leader sees none.
        Assert.Equal(0, (await Clans.GetClanInfoAsync(new() { ClanId = clan.Id }, As(leader))).Clan.DelaySecondsLeft);
        // The delay holds for the one clan only. The member leaves again because the later
        // attempts would otherwise be answered with AlreadyInClan instead of the delay.
        await JoinAsync(member, elsewhere.Id);
        await Clans.LeaveClanAsync(new(), As(member));

        Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal(ClanJoinError.ClanKickDelay, (await Clans.JoinClanAsync(new() { ClanId = clan.Id }, As(member))).JoinError);
        // This reset names no delay and comes from the leader, and the member goes on waiting. The
        // next one names the delay, comes from the member himself, and lets him in with an hour
        // still to run.
        await new IdleCheatService.IdleCheatServiceClient(Channel).ResetClanDelaysAsync(new(), As(leader));
        Assert.Equal(ClanJoinError.ClanKickDelay, (await Clans.JoinClanAsync(new() { ClanId = clan.Id }, As(member))).JoinError);
        await new IdleCheatService.IdleCheatServiceClient(Channel).ResetClanDelaysAsync(
            new() { Delays = { DtoResetClanDelays.Types.DelayType.ClanKickDelay } },
            As(member)
        );
        await JoinAsync(member, clan.Id);
    }

    [Fact]
    public async Task NobodyAnswersOrWithdrawsAnotherClansOrPlayersRequest()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters", ClanJoinType.InviteToClan);
        var rival = await PlayerAsync("rival");
        await FoundAsync(rival, "Sidings", ClanJoinType.InviteToClan);
        var asker = await PlayerAsync("asker");
        var request = await RequestAsync(asker, clan.Id);
        var member = await PlayerAsync("member");
        // This player becomes an ordinary participant of the clan that was asked, to show below
        // that membership alone gives no say over requests.
        await Clans.AcceptInviteAsync(new() { InviteId = await RequestAsync(member, clan.Id) }, As(leader));

        // To the leader of another clan the request looks expired, just as one that is gone does.
        Assert.Equal(InviteError.Expired, (await Clans.AcceptInviteAsync(new() { InviteId = request }, As(rival))).InviteError);
        Assert.Equal(InviteError.Expired, (await Clans.RejectInviteAsync(new() { InviteId = request }, As(rival))).InviteError);
        // The clan's own leader may accept or reject a request, but withdrawing it is left to the
        // player who made it.
        Assert.Equal(InviteError.Expired, (await Clans.RevokeInviteAsync(new() { InviteId = request }, As(leader))).InviteError);
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.AcceptInviteAsync(new() { InviteId = request }, As(member)))).StatusCode
        );
        Assert.Empty((await MyClanAsync(member)).Invites);
        // The request has outlived every failed attempt above, and the leader sees it while the
        // participant does not.
        Assert.Equal([request], (await MyClanAsync(leader)).Invites.Select(invite => invite.Id));

        Assert.Equal(
            InviteError.AlreadyExists,
            (await Clans.CreateInviteAsync(new() { ClanId = clan.Id }, As(asker))).InviteError
        );
        var withdrawn = await Clans.RevokeInviteAsync(new() { InviteId = request }, As(asker));
        Assert.Empty(withdrawn.PlayerInvites.Invites);
        // Once withdrawn, the request can no longer be accepted even by the leader who had the
        // right to.
        Assert.Equal(InviteError.Expired, (await Clans.AcceptInviteAsync(new() { InviteId = request }, As(leader))).InviteError);
    }

    [Fact]
    public async Task JoiningAClanEndsThePlayersOtherRequestsAndTellsThoseClans()
    {
        var first = await PlayerAsync("first");
        var firstClan = await FoundAsync(first, "Shunters", ClanJoinType.InviteToClan);
        var second = await PlayerAsync("second");
        var secondClan = await FoundAsync(second, "Sidings", ClanJoinType.InviteToClan);
        var asker = await PlayerAsync("asker");
        // Listening starts before the requests are made, so that the inbox gets both the request
        // and its later removal.
        using var secondsInbox = await ListenAsync(second);
        await RequestAsync(asker, firstClan.Id);
        var other = await RequestAsync(asker, secondClan.Id);
        // Reading the request's event here leaves the removal as the next one in the inbox.
        Assert.NotNull((await NextAsync(secondsInbox)).Event.ClanInviteRequested);
        Assert.Equal(2, (await Clans.IdleClanMenuAsync(new(), As(asker))).ClanMenu.NotInClan.Invites.Count);

        // The first request listed is the one made first, to the clan of the player who accepts it
        // on the next line.
        var invite = (await Clans.IdleClanMenuAsync(new(), As(asker))).ClanMenu.NotInClan.Invites.First().Id;
        Assert.NotNull((await Clans.AcceptInviteAsync(new() { InviteId = invite }, As(first))).Clan);

        // The event carries the id as a number while the other answers carry it as text, hence the
        // conversion.
        Assert.Equal(
            other,
            (await NextAsync(secondsInbox)).Event.ClanInviteDeleted.InviteId.ToString(CultureInfo.InvariantCulture)
        );
        Assert.Empty((await MyClanAsync(second)).Invites);
    }

    [Fact]
    public async Task AClanOutlivesItsLeadersRemovedProfileWithANewLeaderAndEndsWithItsLastMember()
    {
        await RestartAsync(Options with { Developer = true });
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters");
        var participant = await PlayerAsync("participant");
        var moderator = await PlayerAsync("moderator");
        // The participant joins before the moderator, so the succession below shows that role
        // counts for more than length of membership.
        await JoinAsync(participant, clan.Id);
        await JoinAsync(moderator, clan.Id);
        await SetRoleAsync(leader, moderator, "MODERATOR");
        var cheats = new CheatsProfileService.CheatsProfileServiceClient(Channel);

        await cheats.CheatRemoveProfileAsync(new() { ProfileId = PlayerId(leader) }, As(leader));
        var members = (await MyClanAsync(participant)).Members;
        Assert.Equal(
            [(PlayerId(participant), "PARTICIPANT"), (PlayerId(moderator), "LEADER")],
            members.Select(member => (member.ShortProfile.Id, member.Role))
        );

        // The new leader goes first and the last member after him, which leaves the clan empty.
        await cheats.CheatRemoveProfileAsync(new() { ProfileId = PlayerId(moderator) }, As(moderator));
        await cheats.CheatRemoveProfileAsync(new() { ProfileId = PlayerId(participant) }, As(participant));
        // The earlier players' profiles are gone, so a new one has to look for the clan. Founding
        // another under the same name shows that the name is free again.
        var searcher = await PlayerAsync("searcher");
        Assert.NotNull((await Clans.GetClanInfoAsync(new() { ClanId = clan.Id }, As(searcher))).Error);
        await FoundAsync(searcher, "Shunters");
    }

    /// <summary>
    /// Reads the new role from the member list in the answer, so a promotion that was answered but
    /// not carried out fails the test. Single also fails if the member is missing or listed twice.
    /// </summary>
    private async Task SetRoleAsync(DtoCreateProfileResponse leader, DtoCreateProfileResponse member, string role) =>
        Assert.Equal(
            role,
            (await Clans.SetMemberRoleAsync(new() { PlayerId = PlayerId(member), Role = role }, As(leader)))
                .Members.Single(entry => entry.ShortProfile.Id == PlayerId(member))
                .Role
        );
}
