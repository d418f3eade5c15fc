/*
 * Checks what single request-and-answer calls send and how their failures reach the caller. Each
 * test scripts the server's answer, refusal or silence, makes calls through the game's services,
 * and then reads the recorded headers, the exception or the logged errors. Silence together with a
 * short TimeoutMs stands for a lost answer. Server.Calls keeps the calls in the order they
 * arrived, so tests that compare headers depend on the order of their own calls.
 */
using Grpc.Core;
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Backend;

public sealed class UnaryCallTests : ScriptedTest
{
    [Fact]
    public void Every_call_carries_the_metadata_and_an_entry_keeps_its_place()
    {
        Server.Answer(new DtoAvailableOffers.Types.Response());
        Game.Run(Game.Services.OfferService.AvailableOffers("north"));
        Game.Connection.SetSecretKey("newer");
        Game.Run(Game.Services.ItemsService.BuyItem("code"));

        string[] keys =
        [
            "rpc-client-ver",
            "rpc-client-platform",
            "rpc-client-store",
            "rpc-secret-id",
            "rpc-player-id",
            "x-client-zone-offset",
            "x-region",
        ];
        var sent = Server.Calls.Last().Headers;
        Assert.Equal(keys, Game.Get<IMetadataProvider>().Entries.Select(entry => entry.Key));
        // Joined in the order of the keys: a version of three numbers, platform, store, the
        // replaced secret, an empty player id, an offset such as +02:00, and the region that the
        // offers call set and the later purchase still carries.
        Assert.Matches(@"^\d+\.\d+\.\d+,GP,GP,newer,,[+-]\d\d:\d\d,north$", string.Join(",", keys.Select(key => sent[key])));
        Assert.Equal("1.12.3", GrpcExtensions.GetTrimmedVersion("1.12.3.456"));
    }

    /// <summary>
    /// A ban needs both FAILED_PRECONDITION and a code that names one, as a number or in its exact
    /// spelling: "50" and "Suspended" count, "BANNED" and a list of two names do not.
    /// </summary>
    [Theory]
    [InlineData(StatusCode.Unavailable, null, "connection-loss")]
    [InlineData(StatusCode.FailedPrecondition, "50", "banned")]
    [InlineData(StatusCode.FailedPrecondition, "Suspended", "banned")]
    [InlineData(StatusCode.FailedPrecondition, "60", nameof(RpcException))]
    [InlineData(StatusCode.FailedPrecondition, null, nameof(RpcException))]
    // A trailer that names no code leaves the call's own failure to be reported.
    [InlineData(StatusCode.FailedPrecondition, "BANNED", nameof(RpcException))]
    [InlineData(StatusCode.FailedPrecondition, "banned, soon", nameof(RpcException))]
    [InlineData(StatusCode.FailedPrecondition, "Banned,Suspended", nameof(RpcException))]
    [InlineData(StatusCode.PermissionDenied, "50", nameof(RpcException))]
    public void Only_a_lost_connection_and_a_ban_are_named(StatusCode status, string? errorCode, string expected)
    {
        Server.Refuse(status, errorCode: errorCode);

        var failure = Game.Fails<Exception>(Game.Services.ItemsService.BuyItem("code"));

        // A named failure is compared by its Error text, any other by its type name. Only the
        // named ones leave an error in the log.
        Assert.Equal(expected, (failure as NetworkException)?.Error ?? failure.GetType().Name);
        Assert.Equal(failure is NetworkException ? 1 : 0, Game.Engine.TakeErrors().Length);
    }

    [Fact]
    public void A_handler_set_for_one_call_replaces_the_observer_and_cannot_hide_the_failure()
    {
        Server.Refuse(StatusCode.FailedPrecondition, errorCode: "Banned");
        var service = (TolvekItemsService)Game.Services.ItemsService;
        var call = service.Execute(new DtoBuyItemRequest(), 60_000, service.BuildMetadata(), service.ServiceClient.BuyItemAsync);

        Game.Fails<NetworkException>(
            call.SetErrorHandler(NetworkError.Banned, () => throw new InvalidOperationException("mine")).Run(default)
        );

        // The single error is the handler's own, so the usual report was replaced; the caller
        // still got the NetworkException although the handler threw.
        Assert.Contains("mine", Assert.Single(Game.Engine.TakeErrors()));
    }

    [Fact]
    public void The_deadline_follows_the_real_clock_and_only_the_call_layer_names_its_passing()
    {
        Server.StaySilent();
        Game.Get<GrpcSettings>().TimeoutMs = 50;

        // The same silence has two outcomes: the clan call turns the passed deadline into a lost
        // connection, while the chat write hands on the bare gRPC status.
        Assert.Equal(NetworkError.ConnectionLoss, Game.Fails<NetworkException>(Game.Services.ClanService.ClanMenu()).Error);
        Assert.Equal(
            StatusCode.DeadlineExceeded,
            Game.Fails<RpcException>(Game.Services.ChatService.Write("chat", "Hello", default)).StatusCode
        );
        Game.Engine.TakeErrors();
    }

    [Fact]
    public void A_write_sent_again_after_its_answer_was_lost_carries_its_first_request_id_and_an_answered_one_does_not()
    {
        var clans = Game.Services.ClanService;
        Server.StaySilent();
        Game.Get<GrpcSettings>().TimeoutMs = 50;
        Game.Fails<NetworkException>(clans.SpeedUpExpansionOrder("order", "job", "road"));
        Game.Fails<RpcException>(Game.Services.ChatService.Write("chat", "Hello", default));
        Game.Fails<NetworkException>(clans.ClanMenu());
        Game.Engine.TakeErrors();
        // Back to a long limit, so that the calls below end by their answers and not by the 50 ms
        // deadline.
        Game.Get<GrpcSettings>().TimeoutMs = 60_000;

        Server.Answer(new Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoSpeedUpClanOrder.Types.Response());
        Game.Run(clans.SpeedUpExpansionOrder("order", "job", "road"));
        Game.Run(clans.SpeedUpExpansionOrder("order", "job", "road"));
        Game.Run(clans.SpeedUpExpansionOrder("order", "other job", "road"));
        Server.Refuse(StatusCode.FailedPrecondition, "NOT_FOUND", "3");
        Game.Fails<Exception>(clans.SpeedUpExpansionOrder("order", "other job", "road"));
        Game.Fails<Exception>(clans.SpeedUpExpansionOrder("order", "other job", "road"));
        Server.Answer(new Orvane.ZodiDovovodez.Meta.Protocol.Chat.DtoWrite.Types.Response());
        Game.Run(Game.Services.ChatService.Write("chat", "Hello", default));

        // Nine calls so far: 0 to 2 were lost, 3 to 5 are answered speed-ups, 6 and 7 refused
        // ones, and 8 is the chat write. Number 2, the clan menu, carries no id.
        var ids = Server.Calls.Select(call => call.Headers.GetValueOrDefault(RequestIds.Header)).ToList();
        Assert.Null(ids[2]);
        Assert.All(ids.Where((_, call) => call != 2), id => Assert.Matches("^[0-9a-f]{32}$", id));
        // The lost speed-up and the lost line go again with their ids; once answered, or turned down, the same call is new.
        Assert.Equal(ids[0], ids[3]);
        Assert.Equal(ids[1], ids[8]);
        // Eight calls carry an id, and two of them repeat an earlier one (3 that of 0, 8 that of
        // 1), which leaves six.
        Assert.Equal(6, ids.Where((_, call) => call != 2).Distinct().Count());

        // A write that its caller keeps beyond the run goes with the id that the caller gives it.
        Task<SpeedUpExpansionOrderResponse> given;
        // The scope covers only the start of the call, which is enough: the id stays with it when
        // it is run afterwards.
        using (RequestIds.Use("kept-id"))
            given = clans.SpeedUpExpansionOrder("order", "job", "road");
        Game.Run(given);
        Assert.Equal("kept-id", Server.Calls.Last().Headers[RequestIds.Header]);
    }

    [Fact]
    public void A_new_start_cancels_running_calls_and_a_save_ends_quietly()
    {
        Server.StaySilent();
        var menu = Game.Services.ClanService.ClanMenu();
        var save = Game.Services.TolvekProfileService.SetJson(1, "{}", 1);
        Game.Engine.StepUntil(() => Server.Calls.Count == 2);

        Game.Run(Game.Connection.Start());

        // The menu call reports the cancellation to its caller, while the save below completes
        // without an exception.
        Assert.Equal(StatusCode.Cancelled, Game.Fails<RpcException>(menu).StatusCode);
        Game.Run(save);
    }

    /// <summary>
    /// The code is the part of the detail before the bar, or a number. Lower case does not match,
    /// and a status other than FAILED_PRECONDITION counts as no response, even with a known code.
    /// </summary>
    [Theory]
    [InlineData(StatusCode.FailedPrecondition, "OUT_OF_TIME | it ended yesterday", PromoCodeResponseError.OUT_OF_TIME)]
    [InlineData(StatusCode.FailedPrecondition, "2", PromoCodeResponseError.NOT_AVAILABLE)]
    [InlineData(StatusCode.FailedPrecondition, "not_found", PromoCodeResponseError.NO_SERVER_RESPONSE)]
    [InlineData(StatusCode.Internal, "NOT_FOUND", PromoCodeResponseError.NO_SERVER_RESPONSE)]
    public void A_promo_refusal_is_read_from_the_detail(StatusCode status, string detail, PromoCodeResponseError expected)
    {
        Server.Refuse(status, detail);

        Assert.Equal(expected, Game.Run(Game.Get<IPromoCodeClient>().PostPromoCode("code")).reason);
    }
}
