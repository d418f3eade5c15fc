/*
 * These tests check the clans and players that the server itself supplies when it is started with
 * Residents on. Each test restarts the server with that option, after writing any config file that
 * the run depends on, and then acts as ordinary players through the Clans client. What residents
 * do with time is brought about by moving Clock on by a minute, and is read from inboxes that were
 * opened beforehand.
 */
using System.Globalization;

namespace Quarrin.Tests.Server;

public sealed class ResidentTests : ClanTest
{
    private LocalBackendOptions WithResidents => Options with { Residents = true };

    [Fact]
    public async Task ANewDatabaseHoldsResidentClansOfBothLanguagesKindsAndSizes()
    {
        var player = await PlayerAsync("player", level: 20);
        // The empty list before the restart shows that the clans found after it come from the
        // option and not from the fixture.
        Assert.Empty((await Clans.ListClansAsync(new(), As(player))).Clans);

        await RestartAsync(WithResidents);
        var clans = (await Clans.ListClansAsync(new(), As(player))).Clans;

        Assert.InRange(clans.Count, 6, 50);
        // Distinct and Order reduce the list to its sorted set of values, so these checks fix
        // exactly which values occur, whatever order the clans are listed in.
        Assert.Equal([English, "ClanLanguage_ru"], clans.Select(clan => clan.Lang).Distinct().Order());
        Assert.Equal([ClanJoinType.Open, ClanJoinType.InviteToClan], clans.Select(clan => clan.JoinType).Distinct().Order());
        Assert.Equal([5, 8, 12], clans.Select(clan => clan.MinLevel).Distinct().Order());
        Assert.Contains(clans, clan => clan.CurrentMembersCount == clan.MaxMembersCount);
        Assert.True(clans.Select(clan => clan.CurrentMembersCount).Distinct().Count() >= 4);
        Assert.All(clans, clan => Assert.NotEmpty(clan.Leader.Name));

        // Level 20 is above the highest minimum level, 12, so the level bars the player from none
        // of these clans.
        var joined = await JoinAsync(player, clans.First(clan => clan.JoinType == ClanJoinType.Open).Id);
        var history = await HistoryAsync(player, joined.ChatId);
        Assert.InRange(history.Count(message => message.PlayerMessage is not null), 100, 200);

        // A second start on the same data must keep the residents it finds, not add another set.
        await RestartAsync(WithResidents);
        Assert.Equal(clans.Count, (await Clans.ListClansAsync(new(), As(player))).Clans.Count);
    }

    [Fact]
    public async Task ResidentsStayWithinTheGamesLevels()
    {
        // With two dollar signs only doubled braces are filled in, so the JSON keeps its own:
        // level 3 gives {"Id": "PlayerLevel_3", "Level": 3, "Exp": 40}.
        var levels = Enumerable
            .Range(1, 10)
            .Select(level => $$"""{"Id": "PlayerLevel_{{level}}", "Level": {{level}}, "Exp": 40}""");
        WriteFile("config/PlayerLevelConfig.json", $"[{string.Join(", ", levels)}]");
        await RestartAsync(WithResidents);
        var player = await PlayerAsync("player");

        foreach (var clan in (await Clans.ListClansAsync(new(), As(player))).Clans)
        {
            var members = (await Clans.GetClanInfoAsync(new() { ClanId = clan.Id }, As(player))).Clan.Members;
            // The clan's minimum is capped at the top level of 10: a minimum of 5 allows levels 5
            // to 10, while one of 12 allows level 10 alone.
            Assert.All(members, member => Assert.InRange(member.ShortProfile.Level, Math.Min(clan.MinLevel, 10), 10));
            // The value stays below the 40 Exp given to each level, so 39 is the highest allowed.
            Assert.All(
                members,
                member => Assert.InRange(int.Parse(member.ShortProfile.Attributes[1].Value, CultureInfo.InvariantCulture), 0, 39)
            );
        }
    }

    [Fact]
    public async Task AResidentClanTakesARequestAfterAMinuteWhileItHasRoom()
    {
        WriteFile("config/MetaConfig.json", """[{"Id": "Corporations.MemberCountCollection", "Value": "1;7"}]""");
        await RestartAsync(WithResidents);
        var clans = (await Clans.ListClansAsync(new(), As(await PlayerAsync("looker")))).Clans;
        var sleepers = clans.Single(clan => clan.Name == "Sleepers");
        var full = clans.Single(clan => clan.Name == "Семафор");
        var first = await PlayerAsync("first");
        var second = await PlayerAsync("second");
        // Both inboxes listen before the requests are made, so the answers sent when the clock
        // moves are not missed.
        using var firstsInbox = await ListenAsync(first);
        using var secondsInbox = await ListenAsync(second);

        // A full clan refuses in the reply itself, without waiting for the clock.
        Assert.Equal(
            ClanJoinError.NoAvailableSpace,
            (await Clans.CreateInviteAsync(new() { ClanId = full.Id }, As(first))).JoinError
        );
        // Two requests compete for one place: the first brings Sleepers to 7 members, and the
        // second is then turned down.
        var taken = await RequestAsync(first, sleepers.Id);
        var refused = await RequestAsync(second, sleepers.Id);
        Clock.Advance(TimeSpan.FromMinutes(1));

        var welcome = (await NextAsync(firstsInbox)).Event.PlayerInviteAccepted;
        Assert.Equal((taken, "Sleepers"), (welcome.InviteId.ToString(CultureInfo.InvariantCulture), welcome.Clan.Name));
        Assert.Equal(7, (await MyClanAsync(first)).CurrentMembersCount);
        Assert.Equal(
            refused,
            (await NextAsync(secondsInbox)).Event.PlayerInviteRejected.InviteId.ToString(CultureInfo.InvariantCulture)
        );
        Assert.Empty((await Clans.IdleClanMenuAsync(new(), As(second))).ClanMenu.NotInClan.Invites);
    }

    [Fact]
    public async Task AResidentAsksToJoinAClosedClanThatAPlayerFounds()
    {
        await RestartAsync(WithResidents);
        var founder = await PlayerAsync("founder");
        using var inbox = await ListenAsync(founder);
        var clan = await FoundAsync(founder, "Shunters", ClanJoinType.InviteToClan);
        Clock.Advance(TimeSpan.FromMinutes(1));

        var asked = (await NextAsync(inbox)).Event.ClanInviteRequested;
        // The founder's list must hold this one request and no other.
        Assert.Equal([asked.Player.Id], (await MyClanAsync(founder)).Invites.Select(invite => invite.Player.Id));
        var members = (
            await Clans.AcceptInviteAsync(new() { InviteId = asked.InviteId.ToString(CultureInfo.InvariantCulture) }, As(founder))
        )
            .Clan
            .Members;
        Assert.Equal([founder.Profile.Id, asked.Player.Id], members.Select(member => member.ShortProfile.Id));

        // Neither answer is inspected, but a refused call would throw and fail the test.
        await Clans.SetMemberRoleAsync(new() { PlayerId = asked.Player.Id, Role = "MODERATOR" }, As(founder));
        await Clans.SetMemberRoleAsync(new() { PlayerId = asked.Player.Id, Role = "PARTICIPANT" }, As(founder));
        Assert.Single((await Clans.KickAsync(new() { PlayerId = asked.Player.Id }, As(founder))).Members);
    }
}
