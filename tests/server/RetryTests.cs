using Microsoft.Extensions.Time.Testing;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Tests.Server;

/// <summary>
/// A write that the game sends again with the request id of its first try, after it lost the answer: the server gives the
/// first answer again and does the write once.
/// </summary>
public sealed class RetryTests : ClanWarTest
{
    [Fact]
    public async Task EachWriteSentAgainWithItsRequestIdIsAnsweredAsBeforeAndDoneOnce()
    {
        At(Awaiting);
        var (player, clan) = await RegisteredAsync("Crew");
        var progress = await TwiceAsync(
            "progress",
            id => Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, Retry(player, id))
        );
        Assert.Equal(1, progress.Quest.CurrentActionsCount);
        var claim = await TwiceAsync(
            "claim",
            id => Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, Retry(player, id))
        );
        Assert.Equal(60, claim.CurrentClanScores);

        var line = new DtoWrite.Types.Request { ChatId = clan.ChatId, Message = "Once only" };
        await TwiceAsync("line", id => Chats.WriteAsync(line, Retry(player, id)));
        Assert.Single(await HistoryAsync(player, clan.ChatId), message => message.PlayerMessage?.Text == "Once only");

        At(Awaiting + Registration);
        var deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
        await TwiceAsync("deal", id => Clans.MakeClanDealAsync(new() { Id = deal.Id }, Retry(player, id)));
        await TwiceAsync("deal-speed-up", id => Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, Retry(player, id)));
        await StockAsync(player, 1);

        var order = OrderOn(await StateAsync(player), "a_b");
        var send = new DtoProcessClanOrder.Types.Request
        {
            OrderId = order.Id,
            PathId = order.PathId,
            TargetCount = 5,
            LocomotiveUid = "loco",
        };
        var sent = await TwiceAsync("send", id => Clans.ProcessClanOrderAsync(send, Retry(player, id)));
        var speedUp = new DtoSpeedUpClanOrder.Types.Request
        {
            OrderId = order.Id,
            PathId = order.PathId,
            DeliveryId = sent.DeliveryId,
        };
        await TwiceAsync("speed-up", id => Clans.SpeedUpClanOrderAsync(speedUp, Retry(player, id)));

        // The delivery arrived; without the id, the same speed-up is a new one, of a delivery no longer on its way.
        Assert.Empty(OrderOn(await StateAsync(player), "a_b").Deliveries);
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.SpeedUpClanOrderAsync(speedUp, As(player)))).StatusCode
        );
    }

    [Fact]
    public async Task ARequestIdNamesOneRequestAndAWriteTurnedDownKeepsNothing()
    {
        var player = await PlayerAsync("leader");
        var clan = await FoundAsync(player, "Crew");
        await Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = "First" }, Retry(player, "line-1"));

        foreach (var id in new[] { "", new string('a', 65), "a b", "line.1" })
            Assert.Equal(
                StatusCode.InvalidArgument,
                (
                    await RefusalOf(Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = "Bad id" }, Retry(player, id)))
                ).StatusCode
            );
        // The id of one line does not send another, nor make a call of another kind.
        Assert.Equal(
            StatusCode.InvalidArgument,
            (
                await RefusalOf(Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = "Second" }, Retry(player, "line-1")))
            ).StatusCode
        );
        Assert.Equal(
            StatusCode.InvalidArgument,
            (await RefusalOf(Clans.LeaveClanAsync(new(), Retry(player, "line-1")))).StatusCode
        );

        // A call that was turned down did nothing, so its retry is carried out; and another player's id is his own.
        var mate = await PlayerAsync("mate");
        var line = new DtoWrite.Types.Request { ChatId = clan.ChatId, Message = "First" };
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(Chats.WriteAsync(line, Retry(mate, "line-1")))).StatusCode);
        await JoinAsync(mate, clan.Id);
        Assert.Equal(DtoWrite.Types.Response.Types.Code.Ok, (await Chats.WriteAsync(line, Retry(mate, "line-1"))).Code);
        Assert.Equal(2, (await HistoryAsync(player, clan.ChatId)).Count(message => message.PlayerMessage?.Text == "First"));
    }

    /// <summary>
    /// A renewal still on its way to the server as the server stops: the stop waits for the calls under way, and cuts this one
    /// only once it has waited long enough, as a lost connection (UNAVAILABLE, which the game asks again under the same id), not
    /// as a fault of the server. Sent again after the start, on the same data, it is done once.
    /// </summary>
    [Fact]
    public async Task ARenewalCutByTheServersStopIsALostAnswerAndItsRetryIsDoneOnce()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Crew");
        At(Awaiting + Registration);
        var deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
        await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));

        using var held = new HeldBody(new SocketsHttpHandler { UseProxy = false });
        using (var slow = Grpc.Net.Client.GrpcChannel.ForAddress(Backend.Address, new() { HttpHandler = held }))
        {
            var renewal = new IdleClanService.IdleClanServiceClient(slow)
                .SpeedUpClanDealAsync(new() { Id = deal.Id }, Retry(player, "renewal"), DateTime.UtcNow + Patience)
                .ResponseAsync;
            await held.Started.WaitAsync(Patience);
            // The server has the call, and waits for the rest of it.
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            var waited = System.Diagnostics.Stopwatch.StartNew();
            var stop = StopAsync();
            var cut = await Assert.ThrowsAsync<RpcException>(() => renewal).WaitAsync(Patience);
            await stop;
            Assert.True(cut.StatusCode == StatusCode.Unavailable, $"The cut renewal ended as {cut.Status}");
            Assert.True(
                waited.Elapsed > Options.StopTimeout - TimeSpan.FromMilliseconds(100),
                $"The stop cut the renewal after {waited.Elapsed.TotalMilliseconds:0} ms"
            );
        }

        await RestartAsync();
        var renewed = await TwiceAsync("renewal", id => Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, Retry(player, id)));
        Assert.Equal(renewed.Deals, (await Clans.GetClanDealsAsync(new(), As(player))).Deals);
        Assert.DoesNotContain(renewed.Deals.Deals, listed => listed.Id == deal.Id);
    }

    /// <summary>Sends each request's first byte, and holds back the rest of it.</summary>
    private sealed class HeldBody(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Started => _started.Task;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var whole = request.Content!;
            request.Content = new Held(whole, _started, token);
            foreach (var (name, values) in whole.Headers)
                request.Content.Headers.TryAddWithoutValidation(name, values);
            return base.SendAsync(request, token);
        }

        private sealed class Held(HttpContent whole, TaskCompletionSource started, CancellationToken token) : HttpContent
        {
            protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
            {
                var bytes = await whole.ReadAsByteArrayAsync(token);
                await stream.WriteAsync(bytes.AsMemory(0, 1), token);
                await stream.FlushAsync(token);
                started.TrySetResult();
                await Task.Delay(Timeout.Infinite, token);
            }

            protected override bool TryComputeLength(out long length)
            {
                length = 0;
                return false;
            }
        }
    }

    [Fact]
    public async Task APlayerKeepsTheAnswersOfHisNewestWritesForAFewDays()
    {
        var player = await PlayerAsync("leader");
        var clan = await FoundAsync(player, "Crew");
        for (var line = 0; line <= 64; line++)
        {
            await WriteAsync(player, clan.ChatId, line, $"line-{line}");
            Clock.Advance(TimeSpan.FromSeconds(3));
        }

        // Of 65 writes, the oldest was forgotten; the others are still answered without being done again.
        await WriteAsync(player, clan.ChatId, 1, "line-1");
        await WriteAsync(player, clan.ChatId, 0, "line-0");
        Assert.Equal(66, await LinesAsync(player, clan.ChatId));

        Clock.Advance(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(1));
        await WriteAsync(player, clan.ChatId, 64, "line-64");
        Assert.Equal(66, await LinesAsync(player, clan.ChatId));
        Clock.Advance(TimeSpan.FromMinutes(2));
        await WriteAsync(player, clan.ChatId, 64, "line-64");
        Assert.Equal(67, await LinesAsync(player, clan.ChatId));
    }

    /// <summary>
    /// A send whose answer the game lost and gets again long after: the times left in it count from when it is given again, as
    /// the state's do, so that the game's trip ends with the server's.
    /// </summary>
    [Fact]
    public async Task AnAnswerGivenAgainLaterCountsItsTimesLeftFromThen()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Crew");
        At(Awaiting + Registration);
        await StockAsync(player, 1);
        var order = OrderOn(await StateAsync(player), "a_b");
        var send = new DtoProcessClanOrder.Types.Request
        {
            OrderId = order.Id,
            PathId = order.PathId,
            TargetCount = 5,
            LocomotiveUid = "loco",
        };
        var first = await Clans.ProcessClanOrderAsync(send, Retry(player, "send"));
        var trip = OrderOn(first, order.Id).Deliveries.Single().SecondsLeft;
        Assert.True(trip > 40, $"a trip of {trip} s");

        Clock.Advance(TimeSpan.FromSeconds(40));
        var again = await Clans.ProcessClanOrderAsync(send, Retry(player, "send"));
        Assert.Equal(first.DeliveryId, again.DeliveryId);
        var state = OrderOn(await StateAsync(player), "a_b").Deliveries.Single().SecondsLeft;
        Assert.Equal((trip - 40, state), (OrderOn(again, order.Id).Deliveries.Single().SecondsLeft, state));

        // Given again after the trip's end, it has none left, never less.
        Clock.Advance(TimeSpan.FromSeconds(trip));
        var late = await Clans.ProcessClanOrderAsync(send, Retry(player, "send"));
        Assert.Equal(0, OrderOn(late, order.Id).Deliveries.Single().SecondsLeft);
        Assert.Equal(OrderOn(first, order.Id).Deliveries.Count, OrderOn(late, order.Id).Deliveries.Count);
    }

    private static DtoClanOrder OrderOn(DtoProcessClanOrder.Types.Response answer, string id) =>
        answer.Orders.Single(order => order.Id == id);

    [Fact]
    public async Task AWriteAfterTheClockWasSetBackKeepsItsAnswer()
    {
        var player = await PlayerAsync("leader");
        var clan = await FoundAsync(player, "Crew");
        for (var line = 0; line < 64; line++)
        {
            await WriteAsync(player, clan.ChatId, line, $"line-{line}");
            Clock.Advance(TimeSpan.FromSeconds(3));
        }

        // Answers dated ahead of the clock are not newer than the write made now, which is answered again, not done twice.
        await RestartAsync(Options with { Clock = new FakeTimeProvider(Clock.GetUtcNow() - TimeSpan.FromHours(1)) });
        await WriteAsync(player, clan.ChatId, 64, "after");
        await WriteAsync(player, clan.ChatId, 64, "after");
        Assert.Equal(65, await LinesAsync(player, clan.ChatId));
    }

    private async Task WriteAsync(DtoCreateProfileResponse player, string chatId, int line, string id) =>
        Assert.Equal(
            DtoWrite.Types.Response.Types.Code.Ok,
            (await Chats.WriteAsync(new() { ChatId = chatId, Message = $"Line {line}" }, Retry(player, id))).Code
        );

    private async Task<int> LinesAsync(DtoCreateProfileResponse player, string chatId) =>
        (await HistoryAsync(player, chatId)).Count(message => message.PlayerMessage is not null);

    /// <summary>Makes the call, then makes it again with the same id, and gives the answer, which both times must be the same.</summary>
    private static async Task<T> TwiceAsync<T>(string id, Func<string, AsyncUnaryCall<T>> call)
    {
        var first = await call(id);
        Assert.Equal(first, await call(id));
        return first;
    }
}
