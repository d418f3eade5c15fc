/*
 * Drives the clan chat through its gRPC calls: paging through history, the allowance of five
 * messages in ten seconds, the texts that are refused, who may take part, and the notices that the
 * server writes itself. A test founds a clan with ClanAsync, writes lines, then reads them back as
 * pages or from an open stream. A throttled line comes back as a code in an ordinary answer, while
 * a forbidden one fails the call with a status. Server time moves only when a test advances Clock,
 * so lines written without a pause all fall in the same ten seconds.
 */
using Microsoft.Extensions.Time.Testing;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Tests.Server;

public sealed class ClanChatTests : ClanTest
{
    [Fact]
    public async Task HistoryComesInPagesOlderAndNewerByMessageId()
    {
        var (leader, clan) = await ClanAsync();
        for (var line = 1; line <= 9; line++)
        {
            await WriteAsync(leader, clan.ChatId, $"line {line}");
            // Three seconds between lines keep the writer within the allowance: sends at 0, 3, 6
            // and 9 seconds make four in ten seconds.
            Clock.Advance(TimeSpan.FromSeconds(3));
        }

        // The founder's arrival comes first, then the nine lines.
        var newest = await PageAsync(leader, clan.ChatId, 4);
        Expect(newest, true, "line 6", "line 7", "line 8", "line 9");
        // The newest page runs from old to new, so its first message is the oldest one held and
        // the place to go on from. A page asked for with a before id runs the other way, from new
        // to old, which is why the next step back starts from its last message.
        var older = await PageAsync(leader, clan.ChatId, 4, before: IdOf(newest.Messages[0]));
        Expect(older, true, "line 5", "line 4", "line 3", "line 2");
        var oldest = await PageAsync(leader, clan.ChatId, 4, before: IdOf(older.Messages[^1]));
        Expect(oldest, false, "line 1");
        Assert.Equal(PlayerId(leader), oldest.Messages[^1].SystemMessage.ClanJoin.PlayerId);

        var newer = await PageAsync(leader, clan.ChatId, 3, since: IdOf(older.Messages[^1]));
        Expect(newer, true, "line 3", "line 4", "line 5");
        var caughtUp = await PageAsync(leader, clan.ChatId, 50, since: IdOf(newest.Messages[^1]));
        Expect(caughtUp, false);
    }

    [Fact]
    public async Task AWriterIsHeldBackAboveFiveMessagesInTenSeconds()
    {
        var (leader, clan) = await ClanAsync();
        for (var line = 0; line < 5; line++)
            await WriteAsync(leader, clan.ChatId, "fast");

        // Write hands back the answer unjudged, which lets the test read the throttling code.
        Assert.Equal(DtoWrite.Types.Response.Types.Code.Throttling, (await Write(leader, clan.ChatId, "too fast")).Code);
        // The five sends are now exactly ten seconds old, on the very edge of the window.
        Clock.Advance(TimeSpan.FromSeconds(10));
        await WriteAsync(leader, clan.ChatId, "again");
        Assert.DoesNotContain("too fast", Texts(await PageAsync(leader, clan.ChatId, 50)));
    }

    [Fact]
    public async Task ManyWritesAtOnceStoreNoMoreThanTheAllowance()
    {
        var (leader, clan) = await ClanAsync();

        // The calls all start before the first is awaited, so they compete for the same five
        // places. A server that counted and stored in separate steps could let more than five
        // through.
        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(line => Write(leader, clan.ChatId, $"line {line}")));

        Assert.Equal(5, codes.Count(answer => answer.Code == DtoWrite.Types.Response.Types.Code.Ok));
        // The limit of 100 is above the fifty lines sent, so a line stored in excess would show
        // here even if its answer had said otherwise.
        Assert.Equal(5, Texts(await PageAsync(leader, clan.ChatId, 100)).Count);
    }

    // A client that sends one line many times at once under one request id, as after a hang, writes it once and spends one of
    // the five messages that it may write in ten seconds, however the copies meet on the server.
    [Fact]
    public async Task ManyCopiesOfOneLineAtOnceCountOnceAgainstTheAllowance()
    {
        var (leader, clan) = await ClanAsync();

        var copies = await Task.WhenAll(
            Enumerable
                .Range(0, 30)
                .Select(_ =>
                    Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = "once" }, Retry(leader, "one-line")).ResponseAsync
                )
        );
        // These lines go one after another, so the order of their codes is known. The copies spent
        // one place of five, which leaves four for new lines and throttles the fifth.
        var after = new List<DtoWrite.Types.Response.Types.Code>();
        for (var line = 0; line < 5; line++)
            after.Add((await Write(leader, clan.ChatId, $"then {line}")).Code);

        Assert.All(copies, copy => Assert.Equal(DtoWrite.Types.Response.Types.Code.Ok, copy.Code));
        Assert.Equal(
            [.. Enumerable.Repeat(DtoWrite.Types.Response.Types.Code.Ok, 4), DtoWrite.Types.Response.Types.Code.Throttling],
            after
        );
        Assert.Single(Texts(await PageAsync(leader, clan.ChatId, 100)), text => text == "once");
    }

    // Sends dated ahead of the clock, as after the clock is set back, are not the last ten seconds'.
    [Fact]
    public async Task AClockSetBackAnHourDoesNotHoldAWriterBack()
    {
        var (leader, clan) = await ClanAsync();
        for (var line = 0; line < 5; line++)
            await WriteAsync(leader, clan.ChatId, "fast");

        // The five stored sends now lie an hour ahead of the server's clock. A rule that counted
        // everything later than ten seconds ago would count them too, and hold the writer back for
        // more than an hour.
        await RestartAsync(Options with { Clock = new FakeTimeProvider(Clock.GetUtcNow() - TimeSpan.FromHours(1)) });

        Assert.Equal(DtoWrite.Types.Response.Types.Code.Ok, (await Write(leader, clan.ChatId, "an hour back")).Code);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("101")]
    [InlineData("two\nlines")]
    [InlineData("bell\u0007")]
    [InlineData("\u001B[2Jwiped")]
    [InlineData("\u200B\u200B")]
    [InlineData("\u3164 \u2060")]
    public async Task ABlankOverlongOrUnprintableMessageIsRefused(string text)
    {
        var (leader, clan) = await ClanAsync();
        // An attribute takes only constants, so "101" stands in the data for a text of 101
        // letters, one more than the longest accepted below.
        var message = text == "101" ? new string('a', 101) : text;

        Assert.Equal(
            StatusCode.InvalidArgument,
            (await RefusalOf(Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = message }, As(leader)))).StatusCode
        );
        await WriteAsync(leader, clan.ChatId, new string('a', 100));
        // Joiners within what shows are the text's own.
        await WriteAsync(leader, clan.ChatId, "Привет \U0001F468\u200D\U0001F469\u200D\U0001F467");
    }

    [Fact]
    public async Task OnlyMembersReadWriteOrFollowAClansChat()
    {
        var (_, clan) = await ClanAsync();
        // The stranger has a clan too, so the refusals come from not belonging to this clan rather
        // than from having none.
        var (stranger, own) = await ClanAsync("stranger", "Sidings");

        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Chats.LoadMessagesAsync(new() { ChatId = clan.ChatId }, As(stranger)))).StatusCode
        );
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(Write(stranger, clan.ChatId, "hi"))).StatusCode);
        // The chat is named only in the first request on the stream, so the refusal surfaces at
        // the first read. The deadline counts real time, not Clock, and turns a stream that stays
        // silent into a failure.
        using var prying = Chats.Connect(As(stranger), DateTime.UtcNow + Patience);
        await prying.RequestStream.WriteAsync(new() { ChatId = clan.ChatId });
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await Assert.ThrowsAsync<RpcException>(() => prying.ResponseStream.MoveNext())).StatusCode
        );
        await WriteAsync(stranger, own.ChatId, "mine");
    }

    [Fact]
    public async Task AnExpelledMemberHearsNoMoreOfTheClansChat()
    {
        var (leader, clan) = await ClanAsync();
        var (_, other) = await ClanAsync("other", "Sidings");
        var member = await PlayerAsync("member");
        await JoinAsync(member, clan.Id);
        using var chat = await ConnectAsync(member, clan.ChatId);

        await Clans.KickAsync(new() { PlayerId = PlayerId(member) }, As(leader));
        await WriteAsync(leader, clan.ChatId, "behind his back");
        // The player has to be a member of the other clan before the same stream can ask for its
        // chat.
        await JoinAsync(member, other.Id);
        await chat.RequestStream.WriteAsync(new() { ChatId = other.ChatId });

        // A stream keeps its order, so the line written after the expulsion would be read here if
        // it had been delivered.
        Assert.Empty((await NextAsync(chat)).Messages);
        await WriteAsync(member, other.ChatId, "hello");
        var next = await NextAsync(chat);
        Assert.True(next.Messages.Single().PlayerMessage is not null, next.ToString());
        Assert.Equal("hello", next.Messages.Single().PlayerMessage.Text);
    }

    [Fact]
    public async Task ArrivalsDeparturesAndRolesAreToldInTheChat()
    {
        var (leader, clan) = await ClanAsync();
        var member = await PlayerAsync("member");
        var leaver = await PlayerAsync("leaver");
        await JoinAsync(member, clan.Id);
        await JoinAsync(leaver, clan.Id);
        // The stream opens after both arrivals, so the first thing read from it is the departure.
        using var watching = await ConnectAsync(member, clan.ChatId);
        await Clans.LeaveClanAsync(new(), As(leaver));
        await Clans.SetMemberRoleAsync(new() { PlayerId = PlayerId(member), Role = "MODERATOR" }, As(leader));
        // The expulsion comes last, since the member has to be in the clan to hear the two events
        // before it. Its own notice is read from the leader's history below.
        await Clans.KickAsync(new() { PlayerId = PlayerId(member) }, As(leader));

        var leave = (await NextAsync(watching)).Messages.Single().SystemMessage.ClanLeave;
        var promoted = await NextAsync(watching);
        var role = promoted.Messages.Single().SystemMessage.ClanSetRole;
        Assert.Equal(PlayerId(leaver), leave.PlayerId);
        Assert.Equal(
            (PlayerId(leader), PlayerId(member), "PARTICIPANT", "MODERATOR"),
            (role.ActionPlayerId, role.UpdatedPlayerId, role.OldRole, role.NewRole)
        );
        // The message brings the profiles of both players it names. They are sorted before
        // comparing, which relies on the leader's id sorting before that of the member, who signed
        // in later.
        Assert.Equal([PlayerId(leader), PlayerId(member)], promoted.Profiles.Select(profile => profile.Id).Order());

        // The three arrivals at the start are those of the founder, the member and the leaver.
        var history = await HistoryAsync(leader, clan.ChatId);
        Assert.Equal(
            [
                DtoSystemChatMessage.EventOneofCase.ClanJoin,
                DtoSystemChatMessage.EventOneofCase.ClanJoin,
                DtoSystemChatMessage.EventOneofCase.ClanJoin,
                DtoSystemChatMessage.EventOneofCase.ClanLeave,
                DtoSystemChatMessage.EventOneofCase.ClanSetRole,
                DtoSystemChatMessage.EventOneofCase.ClanKick,
            ],
            history.Select(message => message.SystemMessage.EventCase)
        );
        var kick = history[^1].SystemMessage.ClanKick;
        Assert.Equal((PlayerId(leader), PlayerId(member)), (kick.ActionPlayerId, kick.UpdatedPlayerId));
    }

    [Fact]
    public async Task StoppingDoesNotWaitForOpenChats()
    {
        // Without a time limit on stopping, a server that waited for open streams would wait for
        // ever. The chat below stays open on the client's side until the test ends, and Patience
        // turns such a wait into a failure.
        await RestartAsync(Options with { StopTimeout = Timeout.InfiniteTimeSpan });
        var (leader, clan) = await ClanAsync();
        using var chat = await ConnectAsync(leader, clan.ChatId);

        await Backend.DisposeAsync().AsTask().WaitAsync(Patience);
    }

    /// <summary>
    /// A second clan in one test needs another device and another name, because a player is in one
    /// clan at a time and names are unique.
    /// </summary>
    private async Task<(DtoCreateProfileResponse Leader, DtoMyClan Clan)> ClanAsync(
        string device = "leader",
        string name = "Shunters"
    )
    {
        var leader = await PlayerAsync(device);
        return (leader, await FoundAsync(leader, name));
    }

    private Task<DtoWrite.Types.Response> Write(DtoCreateProfileResponse player, string chatId, string text) =>
        Chats.WriteAsync(new() { ChatId = chatId, Message = text }, As(player)).ResponseAsync;

    /// <summary>
    /// Without a before or since id the request asks for the newest messages.
    /// </summary>
    private async Task<DtoLoadMessages.Types.Response> PageAsync(
        DtoCreateProfileResponse player,
        string chatId,
        int limit,
        string? before = null,
        string? since = null
    )
    {
        var request = new DtoLoadMessages.Types.Request { ChatId = chatId, Limit = limit };
        if (before is not null)
            request.BeforeMessageId = before;
        if (since is not null)
            request.SinceMessageId = since;
        return await Chats.LoadMessagesAsync(request, As(player));
    }

    /// <summary>
    /// Notices of the server on the page are passed over, so a page may hold more messages than the
    /// texts given here.
    /// </summary>
    private static void Expect(DtoLoadMessages.Types.Response page, bool hasMore, params string[] texts)
    {
        Assert.Equal(texts, Texts(page));
        Assert.Equal(hasMore, page.HasMoreData);
    }

    private static List<string> Texts(DtoLoadMessages.Types.Response page) =>
        [.. page.Messages.Where(message => message.PlayerMessage is not null).Select(message => message.PlayerMessage.Text)];
}
