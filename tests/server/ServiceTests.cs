/*
 * These tests start a server whose log lines are captured, call it over gRPC or plain HTTP, and
 * compare the answers with what was logged. A test that restarts the server with other options has
 * to pass the log factory again, or its lines would not be captured. The tests of stopping dispose
 * Backend while a call is still open, and first wait for a sign that the server has that call,
 * since otherwise the stop could come before it. Waits on the log poll it under a time limit.
 */
using System.Data.Common;
using System.Diagnostics;
using Grpc.Health.V1;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quarrin.Tests.Server;

/// <summary>What an operator sees of a server: its health, its log of calls and how it stops.</summary>
public sealed class ServiceTests : BackendTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so lines are not shared between
    /// tests, but they do add up over the restarts within one.
    /// </summary>
    private readonly LogLines _log = new();

    public void Dispose() => _log.Dispose();

    public override Task InitializeAsync() => RestartAsync(Options with { Logging = _log.Factory });

    [Fact]
    public async Task AProbeWithoutASecretHearsThatTheServerServes()
    {
        var health = new Health.HealthClient(Channel);

        var answer = await health.CheckAsync(new HealthCheckRequest());

        Assert.Equal(HealthCheckResponse.Types.ServingStatus.Serving, answer.Status);
        Assert.Equal(StatusCode.NotFound, (await RefusalOf(health.CheckAsync(new() { Service = "nothing" }))).StatusCode);
    }

    /// <summary>
    /// The first case names an unknown service, the second an unknown method of a known one.
    /// Without a secret the answer must still be Unimplemented, not a complaint about the missing
    /// secret.
    /// </summary>
    [Theory]
    [InlineData("quarrin.Nothing", "Do")]
    [InlineData("ZodiDovovodez.Meta.Protocol.Idle.IdleProfileService", "Nothing")]
    public async Task AnUnknownMethodIsUnimplementedWithOrWithoutASecret(string service, string method)
    {
        var player = await SignInAsync("device");

        Assert.Equal(StatusCode.Unimplemented, await CallAsync(service, method, []));
        Assert.Equal(StatusCode.Unimplemented, await CallAsync(service, method, As(player)));
    }

    [Fact]
    public async Task ARequestThatCannotBeReadIsLoggedInOneLine()
    {
        var player = await SignInAsync("device-1234");
        foreach (
            var (service, method) in new[]
            {
                (IdleProfileService.Descriptor.FullName, "SetJsonSettings"),
                (InboxService.Descriptor.FullName, "Listen"),
            }
        )
        {
            // Only lines added after this count are searched. Without it, the second pass would
            // also find the line of the first, and Assert.Single would fail.
            var before = _log.Lines.Count;
            Assert.Equal(StatusCode.InvalidArgument, await CallAsync(service, method, As(player), 0x0A, 0x7F));
            var told = Assert.Single(_log.Lines.Skip(before), line => line.Contains("cannot be read:"));
            Assert.DoesNotContain("Error reading message", told);
        }
    }

    [Fact]
    public async Task EachCallIsLoggedInOneLineWithoutItsSecretsOrItsSave()
    {
        // These three calls leave one line each to look for, two OK and one Unauthenticated, and
        // carry distinctive values that can be searched for afterwards.
        var player = await SignInAsync("device-1234");
        await SaveAsync(player, """{"coins":987654}""");
        await RefusalOf(
            new IdleProfileService.IdleProfileServiceClient(Channel).GetProfileDataAsync(
                new(),
                new Metadata { { "rpc-secret-id", "wrong" } }
            )
        );

        // A copy, so that the checks below all look at the same lines.
        var lines = _log.Lines.ToArray();
        Assert.Contains(lines, line => line.Contains("IdleProfileCreateService/CreateProfile OK"));
        Assert.Contains(lines, line => line.Contains("IdleProfileService/SetJsonSettings OK"));
        Assert.Contains(lines, line => line.Contains("IdleProfileService/GetProfileData Unauthenticated"));
        Assert.All(lines, line => Assert.DoesNotContain('\n', line));
        // In turn: the secret the server issued, the device id sent at sign-in, a value inside the
        // save, and the secret that was refused.
        foreach (var secret in new[] { player.SecretKey, "device-1234", "987654", "wrong" })
            Assert.DoesNotContain(lines, line => line.Contains(secret));
    }

    [Fact]
    public async Task ARequestOnTheCallsPortThatIsNotACallIsNotLoggedAsThePaymentPages()
    {
        // The exact version policy keeps the client on HTTP/2, with no fall back to HTTP/1.1.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            DefaultRequestVersion = System.Net.HttpVersion.Version20,
            DefaultVersionPolicy = HttpVersionPolicy.RequestVersionExact,
        };
        using (await client.GetAsync(Backend.Address)) { }
        using var page = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using (await page.GetAsync(Backend.PaymentPageAddress)) { }

        // A line may be written after its response has arrived, so both are waited for. Only then
        // does the count below show that the first request was not logged as a payment page too.
        await UntilAsync(() => _log.Lines.Any(line => line.StartsWith("payment page GET", StringComparison.Ordinal)));
        await UntilAsync(() => _log.Lines.Any(line => line.StartsWith("not a call GET", StringComparison.Ordinal)));
        Assert.Single(_log.Lines, line => line.StartsWith("payment page", StringComparison.Ordinal));
    }

    [Fact]
    public async Task StoppingEndsAnOpenStreamAsUnavailableAndLeavesTheWholeDatabaseInItsFile()
    {
        // Without a time limit, which would cut the stream off.
        await RestartAsync(Options with { Logging = _log.Factory, StopTimeout = Timeout.InfiniteTimeSpan });
        var player = await SignInAsync("device");
        await SaveAsync(player, "{}");
        using var stream = new InboxService.InboxServiceClient(Channel).Listen(As(player), DateTime.UtcNow + Patience);
        // Once the headers are here the server has accepted the stream, so the stop meets an open
        // call.
        await stream.ResponseHeadersAsync;

        // As the game does, which always waits for the next message.
        var next = stream.ResponseStream.MoveNext();
        // With no stop timeout set, this limit is what keeps a stop that hangs from hanging the
        // test.
        await Backend.DisposeAsync().AsTask().WaitAsync(Patience);

        var end = await Assert.ThrowsAsync<RpcException>(() => next);
        // The detail tells an ending by the server from a broken connection, which can also show
        // as Unavailable.
        Assert.Equal((StatusCode.Unavailable, "The server is stopping."), (end.StatusCode, end.Status.Detail));
        // SQLite keeps recent changes in the -wal file until they are moved into the database. A
        // missing or empty one therefore means that backend.db holds everything.
        if (!TestStore.OnPostgres)
            Assert.False(new FileInfo(PathOf("data/backend.db-wal")) is { Exists: true, Length: > 0 });
        Assert.Contains(_log.Lines, line => line.Contains("InboxService/Listen Unavailable"));
    }

    [Fact]
    public async Task StoppingLetsARunningCallFinishAndEndsAsSoonAsItHas()
    {
        await RestartAsync(Options with { Logging = _log.Factory, StopTimeout = Timeout.InfiniteTimeSpan });
        var player = await SignInAsync("device");
        // Both tasks are declared outside the block because they can finish only after the lock is
        // released at its end.
        Task save;
        Task stop;
        // Another writer holds the database, so that the save waits inside the server while it begins to stop.
        await using (HoldTheDatabase())
        {
            save = SaveAsync(player, """{"coins":5}""");
            // The stop must not begin until the save is running in its endpoint, or it could be
            // turned away instead of waited for.
            await UntilLoggedAsync(
                "Executing endpoint 'gRPC - /ZodiDovovodez.Meta.Protocol.Idle.IdleProfileService/SetJsonSettings'"
            );
            stop = Backend.DisposeAsync().AsTask();
            // Half a second in which a stop that cuts running calls would end the save, which the
            // next check would notice.
            await Task.Delay(TimeSpan.FromMilliseconds(500));
            Assert.False(save.IsCompleted);
        }
        // Timing starts once the lock is gone, so it measures only how soon the save and the stop
        // finish.
        var clock = Stopwatch.StartNew();

        await save.WaitAsync(Patience);
        await stop.WaitAsync(Patience);

        // The connection closes at once, although the game that made the call has nothing more to send on it.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.Contains(_log.Lines, line => line.Contains("IdleProfileService/SetJsonSettings OK"));
    }

    /// <summary>A connection of another writer, which holds the players' table until it is disposed.</summary>
    private DbConnection HoldTheDatabase()
    {
        // Pooling is off so that disposing the connection really closes it, and with it the lock.
        DbConnection other = Postgres is { } postgres
            ? new NpgsqlConnection(postgres)
            : new SqliteConnection($"Data Source={PathOf("data/backend.db")};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // A transaction that the connection's end undoes.
        hold.CommandText = Postgres is null ? "BEGIN IMMEDIATE" : "BEGIN; LOCK TABLE players IN EXCLUSIVE MODE";
        // BEGIN IMMEDIATE takes SQLite's write lock at once, where a plain BEGIN would wait for
        // the first write. PostgreSQL's EXCLUSIVE mode blocks writers of the table but still lets
        // plain reads through.
        hold.ExecuteNonQuery();
        // The caller owns the open connection, and the lock lasts until it disposes it.
        return other;
    }

    /// <summary>
    /// Matches a whole line, not a part of one.
    /// </summary>
    private Task UntilLoggedAsync(string line) => UntilAsync(() => _log.Lines.Contains(line));

    /// <summary>
    /// The condition is tested before the first delay, so one that already holds returns at once.
    /// When patience runs out, the delay throws and the test fails instead of hanging.
    /// </summary>
    private static async Task UntilAsync(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
            await Task.Delay(10, patience.Token);
    }
}
