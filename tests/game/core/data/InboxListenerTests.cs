using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Grpc.Core;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Quarrin.Data.Core;
using Tolvek.Server;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using Status = Quarrin.GameLogicLayer.Adapters.Api.Inbox.Status;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class InboxListenerTests
{
    [Fact]
    public void TheStreamOpensOnceTheSecretIsKnownAndAgainFiveSecondsAfterALoss()
    {
        using var engine = new TestEngine();
        engine.Step();
        var (inbox, profile) = (new ScriptedInbox(), new ServerProfileInfo());
        using var listener = new InboxListener(Services.With(inbox), profile);

        listener.LaunchListening();
        listener.LaunchListening();
        listener.Acknowledge(1);
        listener.Acknowledge(2);
        Assert.True(listener.WaitForInitialization(default).IsCompletedSuccessfully);
        Assert.Equal(Status.Offline, listener.Status);

        profile.SecretKey = "secret";
        engine.Step(2);
        listener.Acknowledge(3);
        Assert.Equal(Status.Online, listener.Status);
        Assert.Equal(["CLAN", "1", "2", "3"], inbox.Sent);

        inbox.Stream.SetException(new RpcException(new(StatusCode.Unavailable, "")));
        engine.Play(4.8);
        listener.Acknowledge(4);
        Assert.Equal(Status.Offline, listener.Status);
        engine.Play(0.4);
        Assert.Equal(["CLAN", "1", "2", "3", "CLAN", "4"], inbox.Sent);

        listener.FinishListening();
        engine.Play(6);
        Assert.Equal((Status.Offline, 6), (listener.Status, inbox.Sent.Count));
    }

    /// <summary>Start-up waits for the first status without a limit, so a backend that takes the connection and never
    /// answers, or none at all, must still give one within the call time-out.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void WithoutAnAnsweringBackendTheFirstStatusComesWithinTheCallTimeOut(bool accepts, bool tls)
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        if (!accepts)
            silent.Stop();
        using var engine = new TestEngine(startProject: false);
        var settings = new GrpcSettings
        {
            ProfileServerAddress = new("127.0.0.1", port),
            InsecureAccess = !tls,
            TimeoutMs = 1500,
        };
        ProjectContext.Start([new Node("Project").With(new SceneContext(), new GrpcServerModuleInstaller(settings))]);
        var connection = engine.Container.Resolve<IServerConnection>();
        engine.Run(connection.Start());
        connection.SetSecretKey("secret");
        using var listener = new InboxListener(engine.Container.Resolve<IServerInternalServices>(), connection.ProfileInfo);

        var clock = Stopwatch.StartNew();
        listener.LaunchListening();
        var initialized = listener.WaitForInitialization(default);
        engine.StepUntil(() => initialized.IsCompleted || clock.Elapsed > TimeSpan.FromSeconds(20), int.MaxValue);

        Assert.True(initialized.IsCompletedSuccessfully, $"No status after {clock.Elapsed}.");
        Assert.True(
            clock.Elapsed < TimeSpan.FromMilliseconds(settings.TimeoutMs + 500),
            $"The first status took {clock.Elapsed}."
        );
        // Without encryption the subscription is written before a silent host is found out, so that stream counts as open
        // until the channel's keep-alive gives it up.
        Assert.Equal(accepts && !tls ? Status.Online : Status.Offline, listener.Status);
        // A handshake that never ends is given up by the connection's own time-out, which runs out at about the moment the
        // call's does: its failure may be logged just after the status, so it is waited for before it is taken.
        if (accepts && tls)
            engine.StepUntil(() => engine.Errors.Count > 0 || clock.Elapsed > TimeSpan.FromSeconds(20), int.MaxValue);
        engine.TakeErrors();
    }

    private sealed class ScriptedInbox : IInboxService
    {
        public List<string> Sent { get; } = [];
        public TaskCompletionSource Stream { get; private set; } = new();

        public async Task Run(Func<Task> onStreamOpen, Action<InboxMessage>? onMessage, CancellationToken token)
        {
            Stream = new();
            await onStreamOpen();
            await Stream.Task.WaitAsync(token);
        }

        public Task Send(DtoListen.Types.Request message, CancellationToken token)
        {
            Sent.Add(message.Subscribe?.Topics.Single() ?? $"{message.AckPersistent.MessageId.Single()}");
            return Task.CompletedTask;
        }
    }

    public class Services : DispatchProxy
    {
        private IInboxService _inbox = null!;

        public static IServerInternalServices With(IInboxService inbox)
        {
            var services = Create<IServerInternalServices, Services>();
            ((Services)services)._inbox = inbox;
            return services;
        }

        protected override object Invoke(MethodInfo? targetMethod, object?[]? args) => _inbox;
    }
}
