/*
 * Checks the inbox's listening stream against a running server: which messages a player gets, in
 * what order, and what ends a stream. Post puts a message straight into the backend's inbox and
 * returns its id; ListenAsync opens a player's stream and sends commands on it; NextAsync reads
 * one message, whose id is compared with the posted one. As a stream hands out the oldest waiting
 * message first, one read is enough to show that nothing unexpected came before it.
 */
using Stream = Grpc.Core.AsyncDuplexStreamingCall<
    Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Request,
    Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Response
>;

namespace Quarrin.Tests.Server;

public sealed class InboxTests : BackendTest
{
    private static readonly DtoClanInbox Kicked = new() { PlayerKicked = new() { Clan = new() { Name = "Shunters" } } };
    private static readonly DtoListen.Types.Request Subscribe = new() { Subscribe = new() { Topics = { "CLAN" } } };

    [Fact]
    public async Task AMessageIsResentOnEachNewStreamUntilItIsAcknowledged()
    {
        var player = await SignInAsync("device");
        var first = Post(player);
        var second = Post(player);
        using (var stream = await ListenAsync(player, Subscribe))
        {
            var message = await NextAsync(stream);
            // Unpack builds a new object, which still equals Kicked because protobuf messages
            // compare by content.
            Assert.Equal(
                (first, "CLAN", Kicked),
                (message.Id, message.Message.Topic, message.Message.Value.Unpack<DtoClanInbox>())
            );
        }

        // The first message was read but not acknowledged, so it must come again, ahead of the
        // second, even after a restart.
        await RestartAsync();
        using (var stream = await ListenAsync(player, Subscribe))
            Assert.Equal(first, (await NextAsync(stream)).Id);

        // Commands are obeyed in order, so the answer to the subscription shows that the acknowledgement is stored.
        using (var stream = await ListenAsync(player, Acknowledge(first), Subscribe))
            Assert.Equal(second, (await NextAsync(stream)).Id);

        // The second was delivered but not acknowledged, so it returns; were the acknowledgement
        // of the first lost in the restart, the first would come here instead.
        await RestartAsync();
        using (var stream = await ListenAsync(player, Subscribe))
            Assert.Equal(second, (await NextAsync(stream)).Id);
    }

    [Fact]
    public async Task AStreamGetsNewMessagesAndNoRepeats()
    {
        var player = await SignInAsync("device");
        var old = Post(player);
        using var stream = await ListenAsync(player, Subscribe);
        Assert.Equal(old, (await NextAsync(stream)).Id);

        // A repeated subscription must not send the old message again, or it would be read before
        // the fresh one. Completing the requests closes only the client's half, and messages must
        // still arrive after it.
        await stream.RequestStream.WriteAsync(Subscribe);
        await stream.RequestStream.CompleteAsync();
        var fresh = Post(player);

        Assert.Equal(fresh, (await NextAsync(stream)).Id);
    }

    [Fact]
    public async Task NobodyReadsOrAcknowledgesAnotherPlayersMessage()
    {
        var owner = await SignInAsync("owner");
        var intruder = await SignInAsync("intruder");
        var owners = Post(owner);
        var intruders = Post(intruder);

        // The owner's message was posted first, so if the intruder could see it, it would be read
        // here before his own.
        using var prying = await ListenAsync(intruder, Acknowledge(owners), Subscribe);
        Assert.Equal(intruders, (await NextAsync(prying)).Id);

        using var stream = await ListenAsync(owner, Subscribe);
        Assert.Equal(owners, (await NextAsync(stream)).Id);
    }

    [Fact]
    public async Task StoppingDoesNotWaitForOpenStreams()
    {
        // With no limit on the stop, only the server's ending of open streams lets the disposal
        // finish within Patience. The call below has no deadline either, so it cannot close by
        // itself.
        await RestartAsync(Options with { StopTimeout = Timeout.InfiniteTimeSpan });
        using var stream = new InboxService.InboxServiceClient(Channel).Listen(As(await SignInAsync("device")));
        await stream.ResponseHeadersAsync;

        await Backend.DisposeAsync().AsTask().WaitAsync(Patience);
    }

    [Fact]
    public async Task ANewStreamBeyondThePlayersAllowanceEndsHisOldest()
    {
        await RestartAsync(Options with { StreamsPerPlayer = 2 });
        var player = await SignInAsync("device");
        var other = await SignInAsync("other");
        using var others = await ListenAsync(other, Subscribe);
        await others.ResponseHeadersAsync;
        List<Stream> streams = [];
        for (var open = 0; open < 3; open++)
        {
            streams.Add(await ListenAsync(player, Subscribe));
            // Waiting for the headers before opening the next stream fixes their order on the
            // server, so that streams[0] is the oldest.
            await streams[^1].ResponseHeadersAsync;
        }

        var ended = await Assert.ThrowsAsync<RpcException>(() => streams[0].ResponseStream.MoveNext());
        Assert.Equal(StatusCode.ResourceExhausted, ended.StatusCode);
        var posted = Post(player);
        Assert.Equal(posted, (await NextAsync(streams[1])).Id);
        Assert.Equal(posted, (await NextAsync(streams[2])).Id);
        // The other player's stream was opened before all of these and still lives, so the
        // allowance is counted for each player apart.
        var theirs = Post(other);
        Assert.Equal(theirs, (await NextAsync(others)).Id);
        streams.ForEach(stream => stream.Dispose());
    }

    /// <summary>
    /// The bytes are sent raw, as the generated client would write only well-formed requests.
    /// </summary>
    [Fact]
    public async Task AMalformedCommandEndsTheStream() =>
        Assert.Equal(
            StatusCode.InvalidArgument,
            await CallAsync(InboxService.Descriptor.FullName, "Listen", As(await SignInAsync("device")), 0x0A, 0x7F)
        );

    /// <summary>
    /// Each message has the same body, so only the id tells them apart.
    /// </summary>
    private long Post(DtoCreateProfileResponse player) => Backend.Inbox.PostPersistent(player.Profile.Id, Kicked);

    /// <summary>
    /// The deadline turns a message that never comes into a failed call instead of a test that
    /// hangs. The caller disposes the stream.
    /// </summary>
    private async Task<Stream> ListenAsync(DtoCreateProfileResponse player, params DtoListen.Types.Request[] commands)
    {
        var stream = new InboxService.InboxServiceClient(Channel).Listen(As(player), DateTime.UtcNow + Patience);
        foreach (var command in commands)
            await stream.RequestStream.WriteAsync(command);
        return stream;
    }

    private static DtoListen.Types.Request Acknowledge(long id) => new() { AckPersistent = new() { MessageId = { id } } };

    private static async Task<DtoListen.Types.Response.Types.PersistentMessage> NextAsync(Stream stream)
    {
        Assert.True(await stream.ResponseStream.MoveNext());
        return stream.ResponseStream.Current.Persistent;
    }
}
