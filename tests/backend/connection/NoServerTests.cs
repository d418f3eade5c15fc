/*
 * Checks how the client's calls fail when no usable server answers: the port refuses, the game is
 * offline, the secret is gone after a new start, or the host accepts a connection and stays
 * silent. Most checks start the calls first and keep the tasks, then drive each to its end through
 * GameSide.Fails, which also checks the exception type. That type is part of what callers rely on,
 * so a call that starts to fail differently breaks its group.
 */
using System.Net;
using System.Net.Sockets;
using Grpc.Core;
using GrpcApi;
using Tolvek.Server;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Backend;

public sealed class NoServerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_call_fails_in_its_own_way_without_waiting_for_the_deadline(bool offline)
    {
        // Bound but not listening: connections are refused, and nobody else can take the port.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which LocalEndPoint then reports for the
        // settings.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var settings = GameSide.Cleartext(new Uri($"http://{socket.LocalEndPoint}"));
        // Without an address the connection still starts. Calls must then fail with the same types
        // and status as against the refusing port; only the log differs.
        if (offline)
            settings.ProfileServerAddress = null;
        using var game = new GameSide(settings);
        var services = game.Services;
        // Gets the calls past the check for a secret, which would otherwise end some of them with
        // "Not authorized" before the connection matters.
        game.Connection.SetSecretKey("secret");

        // These let a NetworkException through, and the gRPC status is found only in its inner
        // RpcException.
        Task[] passedOn =
        [
            services.BinConfigService.Get(new RawConfig([])),
            services.ClanService.ClanMenu(),
            services.ClaimService.GetUnclaimed(),
            services.OfferService.AvailableOffers("north"),
            services.ItemsService.BuyItem("code"),
            services.InAppService.Positions(),
            services.YooKassaService.ProcessPayIn(),
            services.CheatsService.ResetAllDelays(),
        ];
        // These fail with a ConnectionException whose fixed message names the kind of network
        // error.
        Task[] wrapped =
        [
            services.ProfileCreateService.CreateProfile("secret", [(ProfilePlatform.Device, "device")]),
            services.TolvekProfileService.GetJson("secret"),
            services.TolvekProfileService.SetJson(1, "{}", 1),
            services.IdentityService.GetIdentities(),
            services.IdentityService.LinkIdentity(ProfilePlatform.Facebook, "id"),
            services.TolvekIdentityService.GetProfileByIdentity(ProfilePlatform.Device, "device"),
            services.ProfileService.CheckNickname("Driver"),
            services.ProfileService.SetAttributes(new Dictionary<string, string> { ["avatar"] = "fox" }),
            services.CheatsProfileService.RemoveProfile("1"),
            services.BattlePassService.GetSeason(),
        ];
        // These fail with the plain RpcException, so its status can be read without unwrapping.
        Task[] unnamed =
        [
            services.InboxService.Run(() => services.InboxService.Send(new(), default), null, default),
            services.ChatService.Run(() => Task.CompletedTask, null, default),
            services.ChatService.GetMessages("chat", 20, default),
            services.ChatService.Write("chat", "Hello", default),
        ];

        Assert.All(
            passedOn,
            call =>
                Assert.Equal(
                    StatusCode.Unavailable,
                    ((RpcException)game.Fails<NetworkException>(call).InnerException!).StatusCode
                )
        );
        Assert.All(
            wrapped,
            call => Assert.Equal("Network error 'connection-loss'", game.Fails<ConnectionException>(call).Message)
        );
        Assert.All(unnamed, call => Assert.Equal(StatusCode.Unavailable, game.Fails<RpcException>(call).StatusCode));
        // This call and the promo code below do not throw when the connection is lost: one answers
        // false, the other puts the failure in its reason.
        Assert.False(game.Run(services.ProfileService.ChangeNickname("Driver")));
        Assert.Equal(
            PromoCodeResponseError.NO_SERVER_RESPONSE,
            game.Run(game.Get<IPromoCodeClient>().PostPromoCode("code")).reason
        );
        // SetAttributes failed above, so its "fox" must not have been kept on the game's side
        // either.
        Assert.Empty(game.Connection.ProfileInfo.Attributes);
        // A game told to play offline has lost no connection.
        Assert.Equal(!offline, game.Engine.TakeErrors().Contains("[GRPC] Connection lost"));
        // Each failed call tells the lost connection in a line without a stack, as do those that pass its failure on.
        Assert.All(
            game.Engine.Logged.Where(entry =>
                entry.Message.Contains("Connection lost", StringComparison.Ordinal)
                || entry.Message.Contains("connection-loss", StringComparison.Ordinal)
            ),
            entry => Assert.True(entry.StackTrace == "", $"{entry.Message}\n{entry.StackTrace}")
        );
        // The streams and their calls tell the refused connection, which each try meets again, in one line without a stack.
        var refused = game
            .Engine.Logged.Where(entry =>
                entry.Type == LogType.Exception && entry.Message.Contains("Connection refused", StringComparison.Ordinal)
            )
            .ToList();
        // Offline no connection is tried, so there is nothing to find; otherwise at least one
        // entry must exist. Without this check the loop below would also pass on an empty list.
        Assert.Equal(offline, refused.Count == 0);
        Assert.All(
            refused,
            entry =>
                Assert.True(
                    entry.Message.StartsWith("RpcException: ", StringComparison.Ordinal) && entry.StackTrace == "",
                    entry.StackTrace
                )
        );
    }

    [Fact]
    public void Calls_that_need_the_secret_are_refused_again_after_a_new_start()
    {
        using var game = new GameSide(new GrpcSettings());
        game.Connection.SetSecretKey("secret");
        // The GameSide constructor has already started the connection once. This second start must
        // drop the secret set just before it.
        game.Run(game.Connection.Start());
        var services = game.Services;

        Task[] calls =
        [
            services.TolvekProfileService.SetJson(1, "{}", 1),
            services.ProfileService.CheckNickname("Driver"),
            services.OfferService.AvailableOffers("north"),
            services.BattlePassService.GetSeason(),
            services.InboxService.Run(() => Task.CompletedTask, null, default),
            services.ChatService.Run(() => Task.CompletedTask, null, default),
        ];

        // The message shows that the calls stopped at the missing secret and did not get as far as
        // a network error.
        Assert.All(calls, call => Assert.Equal("Not authorized", game.Fails<ConnectionException>(call).Message));
    }

    [Fact]
    public void A_host_that_never_finishes_the_handshake_ends_a_stream_as_lost()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // The system completes TCP connections for a listening socket by itself, but nothing here
        // accepts or answers them, so the HTTP/2 handshake stays open.
        listener.Start();
        using var game = new GameSide(new GrpcSettings());
        game.Connection.SetSecretKey("secret");
        // Short, so that the silent host is given up after 200 ms and the test does not wait for a
        // longer limit.
        var options = new GrpcOptions { ConnectTimeout = TimeSpan.FromMilliseconds(200) };
        // Opened directly on the client because the connection was started with default settings,
        // while this test needs its own port and timeout.
        game.Get<TolvekGrpcClient>().OpenChannel("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, new(), options);
        var inbox = game.Services.InboxService;

        game.Fails<RpcException>(inbox.Run(() => inbox.Send(new(), default), null, default));
        // A call after the failed stream must report the same loss in the game's own error type.
        Assert.Equal(NetworkError.ConnectionLoss, game.Fails<NetworkException>(game.Services.ClanService.ClanMenu()).Error);
        game.Engine.TakeErrors();
    }
}
