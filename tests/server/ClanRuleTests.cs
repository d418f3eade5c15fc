/*
 * Checks the rules for founding, joining and changing a clan: names, forbidden words and
 * characters, player levels, member limits, and the settings that the server reads from its config
 * folder. Most tests start from a valid request and spoil one thing at a time, so that a refusal
 * has one possible cause. Invalid input and missing rights fail the call with a status, while a
 * taken name, a full clan or a second membership comes back as an error inside an ordinary answer.
 * Config files are written before RestartAsync, because the rules are tried on the server started
 * after it.
 */
namespace Quarrin.Tests.Server;

public sealed class ClanRuleTests : ClanTest
{
    [Fact]
    public async Task NamesFollowTheGamesRulesAndAreUniqueWhateverTheirCase()
    {
        var founder = await PlayerAsync("founder");
        await FoundAsync(founder, "Shunters");
        // The founder was alone, so leaving ends the clan and frees its name for the next player.
        // That second clan is the one "sHUNTERS" collides with below.
        await Clans.LeaveClanAsync(new(), As(founder));
        await FoundAsync(await PlayerAsync("other"), "Shunters");

        (string Name, StatusCode? Refusal, bool Taken)[] cases =
        [
            ("S", StatusCode.InvalidArgument, false),
            ("S1", StatusCode.InvalidArgument, false),
            ("Ab#", StatusCode.InvalidArgument, false),
            ("Rail\nway", StatusCode.InvalidArgument, false),
            ("Overlong", null, false),
            ("Overlongg", StatusCode.InvalidArgument, false),
            ("sHUNTERS", null, true),
            ("Ёжик 1", null, false),
        ];
        // Without a refusal the call is answered, and Taken then tells whether the answer carries
        // a validation error. The length limit lies between "Overlong" with eight letters and
        // "Overlongg" with nine.
        foreach (var (name, refusal, taken) in cases)
        {
            // Each case needs a player of its own, because whoever founds a clan cannot found
            // another.
            var player = await PlayerAsync("player " + name);
            var call = Clans.CreateClanAsync(Creation(name), As(player));
            if (refusal is { } code)
                Assert.Equal((name, code), (name, (await RefusalOf(call)).StatusCode));
            else
                Assert.Equal((name, taken), (name, (await call).HasValidationError));
        }
    }

    [Fact]
    public async Task AForbiddenWordOrACharacterThatTheGameCannotShowIsRefused()
    {
        // The padding and the blank line are there on purpose. The second word must still be found
        // without its spaces, and a blank line must not become an empty word, which every text
        // contains.
        WriteFile("config/filters/profanity.txt", "shit\n  сука  \n\n");
        // Each range is a pair of hexadecimal code points with both ends named. The é of "Café" is
        // 00E9 and falls between the two ranges, so that name is refused without any forbidden
        // word.
        WriteFile("config/filters/characters.txt", "# Latin and Cyrillic\n0020-007E\n0400-04FF\n");
        await RestartAsync();

        (string Name, string Description, bool Refused)[] cases =
        [
            ("Bullshit", "", true),
            ("SHIT co", "", true),
            ("Сука", "", true),
            ("Shunters", "Freight. Shit daily!", true),
            ("漢字ab", "", true),
            ("Café", "", true),
            ("Shunters", "Freight to Ελλάδα", true),
            ("Шунтеры", "", false),
            ("Shunters", "No bad words here", false),
        ];
        foreach (var (name, description, refused) in cases)
        {
            // The name "Shunters" occurs more than once, so the description is needed to tell the
            // players apart. The refused cases leave the name free for the last one, which has to
            // succeed.
            var player = await PlayerAsync($"player {name} {description}");
            var creation = Creation(name);
            creation.Desc = description;
            var call = Clans.CreateClanAsync(creation, As(player));
            if (refused)
                Assert.Equal((name, StatusCode.InvalidArgument), (name, (await RefusalOf(call)).StatusCode));
            else
                Assert.NotNull((await call).Clan);
        }

        // The same device text as in the last case signs the same player in again, who by now
        // leads the clan founded there.
        var leader = await PlayerAsync("player Shunters No bad words here");
        // The other settings are taken from a valid creation, which leaves the description as the
        // only ground for refusal.
        var update = Creation("Shunters");
        Assert.Equal(
            StatusCode.InvalidArgument,
            (
                await RefusalOf(
                    Clans.UpdateClanInfoAsync(
                        new()
                        {
                            Lang = update.Lang,
                            Desc = "shitty",
                            JoinType = update.JoinType,
                            MinLevel = update.MinLevel,
                            ClientAttrs = { update.ClientAttrs },
                        },
                        As(leader)
                    )
                )
            ).StatusCode
        );
    }

    [Fact]
    public async Task APlayerBelowTheLevelOfClansCanNeitherFoundNorJoinNorAsk()
    {
        // Both clans set no minimum of their own, so only the general level for clans can stop the
        // young player. One is open and one takes requests, because joining and asking are
        // separate calls.
        var open = await FoundAsync(await PlayerAsync("leader"), "Shunters", minLevel: 0);
        var closed = await FoundAsync(await PlayerAsync("closer"), "Sidings", ClanJoinType.InviteToClan, minLevel: 0);
        var young = await PlayerAsync("young", level: 4);

        Assert.Equal(
            [StatusCode.FailedPrecondition, StatusCode.FailedPrecondition, StatusCode.FailedPrecondition],
            [
                (await RefusalOf(Clans.CreateClanAsync(Creation("Juniors"), As(young)))).StatusCode,
                (await RefusalOf(Clans.JoinClanAsync(new() { ClanId = open.Id }, As(young)))).StatusCode,
                (await RefusalOf(Clans.CreateInviteAsync(new() { ClanId = closed.Id }, As(young)))).StatusCode,
            ]
        );

        // Saving progress at level 5, one above the level refused, is enough to be let in.
        await SaveAsync(young, "{}", level: 5);
        await JoinAsync(young, open.Id);
    }

    [Fact]
    public async Task AClansSettingsAreBoundedAndOnlyItsLeaderChangesThem()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters");
        var member = await PlayerAsync("member");
        await JoinAsync(member, clan.Id);

        // The defaults are valid, so each call below breaks just the setting that it names. The
        // request has no field for the clan's name.
        DtoUpdateClanInfo.Types.Request Settings(string description = "", int minLevel = 8, string icon = Logo) =>
            new()
            {
                Lang = English,
                Desc = description,
                JoinType = ClanJoinType.InviteToClan,
                MinLevel = minLevel,
                ClientAttrs =
                {
                    new DtoKeyValue { Key = "icon", Value = icon },
                },
            };

        Assert.Equal(
            StatusCode.InvalidArgument,
            (await RefusalOf(Clans.UpdateClanInfoAsync(Settings(new('a', 101)), As(leader)))).StatusCode
        );
        Assert.Equal(
            StatusCode.InvalidArgument,
            (await RefusalOf(Clans.UpdateClanInfoAsync(Settings(minLevel: 13), As(leader)))).StatusCode
        );
        Assert.Equal(
            StatusCode.InvalidArgument,
            (await RefusalOf(Clans.UpdateClanInfoAsync(Settings(icon: ""), As(leader)))).StatusCode
        );
        // These are the defaults, valid as they stand, so it is the member's role that is refused.
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.UpdateClanInfoAsync(Settings(), As(member)))).StatusCode
        );

        // The name comes back as it was founded, beside the four settings that the leader may
        // change.
        var changed = (await Clans.UpdateClanInfoAsync(Settings("Freight. Daily!"), As(leader))).Clan;
        Assert.Equal(
            ("Shunters", "Freight. Daily!", ClanJoinType.InviteToClan, 8),
            (changed.Name, changed.Desc, changed.JoinType, changed.MinLevel)
        );
    }

    [Fact]
    public async Task APlayerIsInOneClanAndALeaderLeavesOnlyAlone()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters");
        var member = await PlayerAsync("member");
        await JoinAsync(member, clan.Id);

        Assert.Equal(ClanJoinError.AlreadyInClan, (await Clans.CreateClanAsync(Creation("Other"), As(member))).JoinError);
        Assert.Equal(ClanJoinError.AlreadyInClan, (await Clans.JoinClanAsync(new() { ClanId = clan.Id }, As(member))).JoinError);
        // The leader is held back while another member remains. Below the member leaves first,
        // after which the leader can go and the clan ends with him.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(Clans.LeaveClanAsync(new(), As(leader)))).StatusCode);

        await Clans.LeaveClanAsync(new(), As(member));
        await Clans.LeaveClanAsync(new(), As(leader));

        Assert.NotNull((await Clans.GetClanInfoAsync(new() { ClanId = clan.Id }, As(member))).Error);
        Assert.Equal(ClanJoinError.ClanNotFound, (await Clans.JoinClanAsync(new() { ClanId = clan.Id }, As(member))).JoinError);
        // The name differs from the old one only in case, so it would still be taken if the clan
        // lived on.
        await FoundAsync(member, "shunters");
    }

    [Fact]
    public async Task AClanTakesUpToItsLimitAndFromItsMinimumLevel()
    {
        // The clans below hold two members, the last number in the first list, and the founder
        // counts as one of them.
        WriteFile(
            "config/MetaConfig.json",
            """[{"Id": "Corporations.MemberCountCollection", "Value": "1;2"}, {"Id": "Corporations.MinPlayerLevelCollection", "Value": "5;8"}]"""
        );
        await RestartAsync();
        var leader = await PlayerAsync("leader");
        var open = await FoundAsync(leader, "Shunters", minLevel: 8);

        // Level 7 is enough for clans in general, so it is this clan's own minimum of 8 that
        // refuses the player. The next one, at exactly 8, gets in and takes the last place.
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (
                await RefusalOf(Clans.JoinClanAsync(new() { ClanId = open.Id }, As(await PlayerAsync("young", level: 7))))
            ).StatusCode
        );
        await JoinAsync(await PlayerAsync("second", level: 8), open.Id);
        Assert.Equal(
            ClanJoinError.NoAvailableSpace,
            (await Clans.JoinClanAsync(new() { ClanId = open.Id }, As(await PlayerAsync("third")))).JoinError
        );

        var closer = await PlayerAsync("closer");
        var closed = await FoundAsync(closer, "Sidings", ClanJoinType.InviteToClan);
        // Both requests are made while there is still a place. Accepting the first fills the clan,
        // so the second fails although it was valid when it was made.
        var first = await RequestAsync(await PlayerAsync("fourth"), closed.Id);
        var second = await RequestAsync(await PlayerAsync("fifth"), closed.Id);
        await Clans.AcceptInviteAsync(new() { InviteId = first }, As(closer));
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.AcceptInviteAsync(new() { InviteId = second }, As(closer)))).StatusCode
        );
        // The refused acceptance must not have added anyone: the count is still the founder and
        // the first player.
        Assert.Equal(2, (await MyClanAsync(closer)).CurrentMembersCount);
    }

    [Fact]
    public async Task ARuleThatCannotBeReadKeepsItsBuiltInValue()
    {
        // The first list is readable up to its second entry, and the length is a number but a
        // negative one.
        WriteFile(
            "config/MetaConfig.json",
            """[{"Id": "Corporations.MemberCountCollection", "Value": "1; x"}, {"Id": "Corporations.MaxNameLength", "Value": "-3"}]"""
        );
        await RestartAsync();

        var clan = await FoundAsync(await PlayerAsync("leader"), "Shunters");
        // The whole list is dropped, not only its bad entry: keeping the readable 1 would give a
        // limit of one member. That the eight-letter name was accepted shows the same for the
        // length.
        Assert.Equal(30, clan.MaxMembersCount);
    }
}
