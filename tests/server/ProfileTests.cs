/*
 * Checks sign-in, identities, saves, attributes and nicknames by calling a running backend through
 * gRPC clients. A test signs players in with SignInAsync, sends calls with the headers that As
 * builds from a sign-in answer, and often signs in again, because that answer carries the stored
 * profile and save. The backend keeps its data over RestartAsync, which tests use to change its
 * options or its clock. Refusals come back in two ways, as an RpcException with a status code or
 * as an error field in a normal answer, and each test expects the one that belongs to its call.
 */
using Google.Protobuf;
using Microsoft.Extensions.Time.Testing;
using Verdict = Orvane.ZodiDovovodez.Meta.Protocol.DtoCheckNicknameResponse.Types.DtoError;

namespace Quarrin.Tests.Server;

public sealed class ProfileTests : BackendTest
{
    /// <summary>
    /// Uses the same word that the first test also passes to Device, so the two would be mixed up
    /// if a lookup ignored the platform.
    /// </summary>
    private static readonly DtoIdentity Account = new() { PlatformName = DtoIdentity.Types.Platform.GooglePlay, Uid = "token" };

    /// <summary>
    /// Built anew at each use, so it takes the Channel of that moment, also after a restart.
    /// </summary>
    private ProfileService.ProfileServiceClient Profiles => new(Channel);
    private IdentityService.IdentityServiceClient Identities => new(Channel);

    [Fact]
    public async Task TheFirstKnownIdentityDecidesAndANewProfileGetsThemAll()
    {
        // No identity is known yet, so this makes a profile and binds them to it. The phone is
        // given twice and must be bound once, which the identity list at the end checks.
        var first = await SignInAsync(Device("phone"), Account, Device("phone"));
        var second = await SignInAsync(Device("token"));

        Assert.Equal($"Player#{first.Profile.Id}", first.Profile.Name);
        Assert.NotEqual(first.Profile.Id, second.Profile.Id);
        // The unknown device is passed over and Account decides, although the last identity
        // belongs to the second profile. The next call puts that device first and so gets the
        // second profile.
        Assert.Equal(first, await SignInAsync(Device("unknown"), Account, Device("token")));
        Assert.Equal(second, await SignInAsync(Device("token"), Account));
        // Still two identities: signing in to a known profile did not bind the unknown device or
        // move the other one.
        Assert.Equal([Device("phone"), Account], (await Identities.GetIdentitiesAsync(new(), As(first))).Identities);
    }

    [Fact]
    public async Task NewProfilesFromOneAddressAreLimitedEachMinuteAndKnownPlayersAreNot()
    {
        await RestartAsync(Options with { SignUpsPerMinute = 3 });
        var known = await SignInAsync("known");
        await SignInAsync("second");
        await SignInAsync("third");

        // Three profiles were made within the minute, which is the whole limit, so the fourth is
        // refused.
        var refused = await Assert.ThrowsAsync<RpcException>(() => SignInAsync("fourth"));
        Assert.Equal(StatusCode.ResourceExhausted, refused.StatusCode);
        Assert.Equal("13", refused.Trailers.GetValue("rpc-error-code"));
        // The limit is still used up here, so this passes only if signing in to an existing
        // profile is not counted.
        Assert.Equal(known, await SignInAsync("known"));

        // The clock moves only by hand. After a full minute the three earlier sign-ups no longer
        // count.
        Clock.Advance(TimeSpan.FromMinutes(1));
        await SignInAsync("fourth");
    }

    [Fact]
    public async Task SignUpsDatedAheadOfAClockSetBackDoNotCount()
    {
        await RestartAsync(Options with { SignUpsPerMinute = 3 });
        await SignInAsync("first");
        await SignInAsync("second");
        await SignInAsync("third");

        // The three stored sign-ups now lie an hour ahead of the clock. A count that asked only
        // whether they are later than a minute ago would include them all and refuse the next
        // player.
        var back = new FakeTimeProvider(Clock.GetUtcNow() - TimeSpan.FromHours(1));
        await RestartAsync(Options with { SignUpsPerMinute = 3, Clock = back });

        await SignInAsync("an hour back");
    }

    [Fact]
    public async Task ANewProfileBringsFewIdentitiesOfAPlatformsLength()
    {
        // Five different identities are one too many for a new profile. The last call also sends
        // five entries, but only four differ, so it passes.
        var many = Enumerable.Range(0, 5).Select(i => Device($"device {i}")).ToArray();
        var tooLong = Device(new string('x', 257));

        Assert.Equal(StatusCode.InvalidArgument, (await Assert.ThrowsAsync<RpcException>(() => SignInAsync(many))).StatusCode);
        Assert.Equal(StatusCode.InvalidArgument, (await Assert.ThrowsAsync<RpcException>(() => SignInAsync(tooLong))).StatusCode);
        // The same identity twice is one identity.
        await SignInAsync([.. many[..4], many[0]]);
    }

    [Fact]
    public async Task SignInsThatRaceGetOneProfile()
    {
        // None of the sixteen calls waits for another, so several may find the device unknown.
        // Whole answers are compared, not just the profile ids.
        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => SignInAsync("device")));

        Assert.Single(answers.Distinct());
    }

    [Fact]
    public async Task AnIdentityIsLinkedToOneProfileOnly()
    {
        var owner = await SignInAsync("owner");
        var other = await SignInAsync("other");

        // Linking again to the same owner succeeds, so a repeated call does no harm. Another
        // profile gets an error inside the answer, not an exception, and the identity stays with
        // its owner.
        Assert.NotNull((await Identities.LinkIdentityAsync(new() { Identity = Account }, As(owner))).ProfileMutation);
        Assert.NotNull((await Identities.LinkIdentityAsync(new() { Identity = Account }, As(owner))).ProfileMutation);
        Assert.True((await Identities.LinkIdentityAsync(new() { Identity = Account }, As(other))).HasError);
        Assert.Equal(owner, await SignInAsync(Account));
    }

    [Fact]
    public async Task BadIdentitiesAreRefusedAndBindNothing()
    {
        // In all but the empty request a valid identity comes first, so a server that bound
        // identities while still checking the rest would leave "good" behind.
        DtoIdentity[][] requests =
        [
            [],
            [Device("good"), Device("")],
            [Device("good"), Device(new string('x', 5000))],
            [Device("good"), new() { PlatformName = (DtoIdentity.Types.Platform)77, Uid = "x" }],
            [Device("good"), .. Enumerable.Range(0, 20).Select(i => Device($"d{i}"))],
        ];
        foreach (var identities in requests)
            Assert.Equal(StatusCode.InvalidArgument, (await RefusalOf(SignInAsync(identities))).StatusCode);

        var player = await SignInAsync("other");
        Assert.Equal(StatusCode.InvalidArgument, (await RefusalOf(Identities.LinkIdentityAsync(new(), As(player)))).StatusCode);
        // Linking "good" to this player works only if none of the refused requests bound it to a
        // profile of its own.
        Assert.NotNull((await Identities.LinkIdentityAsync(new() { Identity = Device("good") }, As(player))).ProfileMutation);
    }

    [Fact]
    public async Task BadSavesAreRefusedAndLeaveTheOldOne()
    {
        var player = await SignInAsync("device");
        await SaveAsync(player, "{\"good\":1}");
        // Sends raw bytes, since a typed client could not produce a body that fails to parse.
        Task<StatusCode> Send(byte[] body) =>
            CallAsync(IdleProfileService.Descriptor.FullName, "SetJsonSettings", As(player), body);
        Task<StatusCode> SendSave(DtoSetJsonSettings.Types.Request save) => Send(save.ToByteArray());

        // The body announces a field of 127 bytes, but only one byte follows, so it cannot be
        // parsed as the request.
        Assert.Equal(StatusCode.InvalidArgument, await Send([0x0A, 0x7F, 0x7B]));
        Assert.Equal(StatusCode.InvalidArgument, await SendSave(new() { Persistent = "{}", ProfileVersion = -1 }));
        Assert.Equal(StatusCode.InvalidArgument, await SendSave(new() { Persistent = "{}", Attributes = { Pair("", "x") } }));
        // A save that is too large has its own status, unlike the malformed ones.
        Assert.Equal(StatusCode.ResourceExhausted, await SendSave(new() { Persistent = new string('x', 4_000_000) }));
        // Half of a surrogate pair alone, escaped, in a text and in a name, also inside a section written as text.
        foreach (var lone in (string[])[@"{""name"":""\ud800""}", @"{""\udc00"":1}", @"{""s"":""{\""n\"":\""a\\ud83d\""}""}"])
            Assert.Equal(StatusCode.InvalidArgument, await SendSave(new() { Persistent = lone }));
        Assert.Equal("{\"good\":1}", (await SignInAsync("device")).Persistent);
    }

    [Fact]
    public async Task AttributesMergeByKeyUpToALimit()
    {
        var player = await SignInAsync("device");
        await Profiles.SetAttributesAsync(new() { Attributes = { Pair("avatar", "a"), Pair("experience", "1") } }, As(player));
        // One request may name a key twice, and the later value wins: "experience" goes from 1 to
        // 3. The avatar is not named and must stay.
        await Profiles.SetAttributesAsync(
            new() { Attributes = { Pair("experience", "2"), Pair("experience", "3") } },
            As(player)
        );
        // These 31 new keys would join the two stored ones. The request is refused as a whole, so
        // the final check finds no "k" key at all.
        var flood = Profiles.SetAttributesAsync(
            new() { Attributes = { Enumerable.Range(0, 31).Select(i => Pair($"k{i}", "")) } },
            As(player)
        );

        Assert.Equal(StatusCode.InvalidArgument, (await RefusalOf(flood)).StatusCode);
        Assert.Equal([Pair("avatar", "a"), Pair("experience", "3")], (await SignInAsync("device")).Profile.Attributes);
    }

    /// <summary>
    /// The rows mark the length limits: one character is too short and two pass, the second row has
    /// exactly 20 and passes, and the letters a to u make 21, which is too long. The last two rows
    /// differ only in case from each other, and both meet the held name.
    /// </summary>
    [Theory]
    [InlineData("Jo", Verdict.Ok)]
    [InlineData("Машинист_7 @-.!?\u061F123", Verdict.Ok)]
    [InlineData("J", Verdict.ShortName)]
    [InlineData("abcdefghijklmnopqrstu", Verdict.LongName)]
    [InlineData("Player#9", Verdict.BadSymbols)]
    [InlineData("J\no", Verdict.BadSymbols)]
    [InlineData("Ёжик", Verdict.AlreadyUsed)]
    [InlineData("ёЖИК", Verdict.AlreadyUsed)]
    public async Task ANicknameChangesOnlyWhenItsCheckPasses(string nickname, Verdict expected)
    {
        var holder = await SignInAsync("holder");
        await Profiles.ChangeNicknameAsync(new() { Nickname = "Ёжик" }, As(holder));
        var player = await SignInAsync("device");

        var verdict = await Profiles.CheckNicknameAsync(new() { Nickname = nickname }, As(player));
        // Keeps the exception instead of throwing it, so the check's verdict and the change's
        // outcome can be compared: the change must fail exactly when the check does not answer Ok.
        var refusal = await Record.ExceptionAsync(() =>
            Profiles.ChangeNicknameAsync(new() { Nickname = nickname }, As(player)).ResponseAsync
        );

        Assert.Equal(expected, verdict.Error);
        Assert.Equal(expected == Verdict.Ok, refusal is null);
        Assert.Equal(expected == Verdict.Ok ? nickname : player.Profile.Name, (await SignInAsync("device")).Profile.Name);
        // A player's own name does not count as used when that same player asks for it.
        Assert.Equal(Verdict.Ok, (await Profiles.CheckNicknameAsync(new() { Nickname = "Ёжик" }, As(holder))).Error);
    }

    [Theory]
    [MemberData(nameof(NicknameCases.Rows), MemberType = typeof(NicknameCases))]
    public async Task ANicknameIsTrimmedComposedAndComparedWithoutCase(string typed, string? name, bool taken)
    {
        // Each held name needs a holder of its own, because a profile has one name and a second
        // change would free the first.
        for (var holder = 0; holder < NicknameCases.Held.Length; holder++)
            await Profiles.ChangeNicknameAsync(
                new() { Nickname = NicknameCases.Held[holder] },
                As(await SignInAsync($"holder {holder}"))
            );
        var player = await SignInAsync("device");

        var verdict = (await Profiles.CheckNicknameAsync(new() { Nickname = typed }, As(player))).Error;
        var refusal = await Record.ExceptionAsync(() =>
            Profiles.ChangeNicknameAsync(new() { Nickname = typed }, As(player)).ResponseAsync
        );

        // A null name in a row means that too little is left of the typed text, and it is decided
        // first, so "taken" has no effect in such a row.
        var expected =
            name is null ? Verdict.ShortName
            : taken ? Verdict.AlreadyUsed
            : Verdict.Ok;
        Assert.Equal(expected, verdict);
        Assert.Equal(expected == Verdict.Ok, refusal is null);
        // The stored name must be the cleaned form from the row, not the text as typed.
        Assert.Equal(expected == Verdict.Ok ? name : player.Profile.Name, (await SignInAsync("device")).Profile.Name);
    }

    [Fact]
    public async Task ADeveloperReadsAndRemovesProfiles()
    {
        await RestartAsync(Options with { Developer = true });
        var developer = await SignInAsync("developer");
        var player = await SignInAsync("device");
        await SaveAsync(player, "{\"a\":1}", version: 37);
        var lookUp = new IdleIdentityService.IdleIdentityServiceClient(Channel);

        // The save's version shows up under two names: the player reads it as ClientRevision, the
        // developer as ProfileVersion.
        var own = await new IdleProfileService.IdleProfileServiceClient(Channel).GetProfileDataAsync(new(), As(player));
        var shown = (await lookUp.ShowProfileAsync(new() { Identity = Device("device") }, As(developer))).Profile;
        Assert.Equal(("{\"a\":1}", 37L), (own.Persistent, own.Profile.ClientRevision));
        Assert.Equal(("{\"a\":1}", 37), (shown.Persistent, shown.ProfileVersion));

        await new CheatsProfileService.CheatsProfileServiceClient(Channel).CheatRemoveProfileAsync(
            new() { ProfileId = player.Profile.Id },
            As(developer)
        );
        // Removal has three effects: the device leads to no profile, the old headers no longer
        // authenticate, and the next sign-in with the device makes a profile with a new id.
        Assert.NotNull((await lookUp.ShowProfileAsync(new() { Identity = Device("device") }, As(developer))).Empty);
        Assert.Equal(StatusCode.Unauthenticated, (await RefusalOf(SaveAsync(player, "{}"))).StatusCode);
        Assert.NotEqual(player.Profile.Id, (await SignInAsync("device")).Profile.Id);
    }

    [Fact]
    public async Task APlayerHasNoSeasonAndNoClan()
    {
        var headers = As(await SignInAsync("device"));
        var clans = new IdleClanService.IdleClanServiceClient(Channel);

        var season = await new IdleBattlePassService.IdleBattlePassServiceClient(Channel).GetSeasonAsync(new(), headers);
        var menu = await clans.IdleClanMenuAsync(new(), headers);

        Assert.NotNull(season.NoNextSeason);
        Assert.NotNull(menu.ClanMenu.NotInClan);
        // Without a season file the clan war runs its default season, which begins by waiting.
        Assert.Equal("1", menu.State.Awaiting.SeasonId);
        // A request that names no clan is answered with an error field, not refused with a status.
        Assert.Equal(ClanJoinError.ClanNotFound, (await clans.JoinClanAsync(new(), headers)).JoinError);
    }

    private static DtoKeyValue Pair(string key, string value) => new() { Key = key, Value = value };
}
