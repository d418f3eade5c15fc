/*
 * Runs the server through ServerCommand with real arguments, environment variables and a data
 * folder, then judges it by its output, exit code and the files it leaves. Start adds the shared
 * arguments, and a test waits for the first line or a health call before it goes on. StopAsync
 * gives the exit code and the collected output. Every server of a test uses the same Data folder,
 * so a second one can start there only after the first has stopped.
 */
using System.Net;
using System.Net.Sockets;
using Grpc.Health.V1;
using Grpc.Net.Client;

namespace Quarrin.Tests.Server;

/// <summary>What the operator of a server that runs alone meets: its log, the line that says where it listens, its folder.</summary>
public sealed class OperatorTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quarrin-operator-");

    /// <summary>
    /// This folder does not exist when a test begins. A test that plants a file in it before the
    /// server runs has to create it first.
    /// </summary>
    private string Data => Path.Combine(_folder.FullName, "data");

    [Theory]
    [InlineData(
        "127.0.0.1",
        "Listening on http://127.0.0.1:{port}, with the payment page on http://127.0.0.1:",
        "over IPv4 only"
    )]
    [InlineData("0.0.0.0", "Listening on every IPv4 address of this machine, port {port}: ", "http://127.0.0.1:{port}")]
    [InlineData("0.0.0.0", "with the payment page on port ", "over IPv4 only, not IPv6")]
    [InlineData("::", "Listening on every IPv4 and IPv6 address of this machine, port {port}: ", "over IPv4 and IPv6")]
    public async Task TheFirstLineGivesTheAddressesThatGamesJoin(string listen, string says, string alsoSays)
    {
        // The port is chosen here and not by the server, because the expected text contains it.
        // Attribute arguments must be constants, so the cases carry {port} and it is filled in
        // below.
        var port = FreePort();
        await using var server = Start(["--listen", listen, "--port", $"{port}", "--payment-page-port", "0"]);

        var line = await server.FirstLineAsync();

        Assert.Contains(says.Replace("{port}", $"{port}"), line);
        Assert.Contains(alsoSays.Replace("{port}", $"{port}"), line);
    }

    // An operator who keeps several data folders sees which one a server used, when it starts and when it stops.
    [Fact]
    public async Task TheStartAndStopLinesSayWhereTheDataIs()
    {
        await using var server = Start(["--port", "0", "--payment-page-port", "0"]);

        Assert.EndsWith($", with the data in {Data}", await server.FirstLineAsync());
        var (code, output, _) = await server.StopAsync();

        Assert.Equal(0, code);
        Assert.EndsWith($"Stopping, with the data in {Data}", output.Trim());
    }

    // The environment's usual settings of the log apply, and the command line's level after them.
    [Theory]
    [InlineData("", "", true, true)]
    [InlineData("--log-level warning", "", false, false)]
    [InlineData("", "Logging__LogLevel__Default=Warning", false, false)]
    [InlineData("", "Logging__LogLevel__Quarrin.Server.CallLog=Warning", false, true)]
    [InlineData("--log-level information", "Logging__LogLevel__Default=Warning", true, true)]
    public async Task TheLogWritesTheLevelsThatItIsGiven(string line, string variable, bool callLogged, bool startLogged)
    {
        var port = FreePort();
        Dictionary<string, string> environment = [];
        // An empty variable splits into a single element, which does not match the two-element
        // pattern, so the environment stays empty for those cases.
        if (variable.Split('=') is [var name, var value])
            environment[name] = value;
        // Without RemoveEmptyEntries an empty line would become one empty argument instead of
        // none.
        await using var server = Start(
            [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--port", $"{port}", "--payment-page-port", "0"],
            environment
        );

        // This call does two jobs: it waits until the server listens, and it causes the call log
        // line that is checked below. Waiting for the first line would not do, since at the
        // warning level the start line is not written.
        await HealthAsync(port);
        var (code, output, _) = await server.StopAsync();

        Assert.Equal(0, code);
        Assert.Equal(callLogged, output.Contains("grpc.health.v1.Health/Check OK", StringComparison.Ordinal));
        Assert.Equal(startLogged, output.Contains("Listening on", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AServerThatCannotStartSaysWhyOnStandardError()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllBytes(Path.Combine(Data, "backend.key"), new byte[32]);

        var (code, output, errors) = await ServerCommand.RunApartAsync(["--data", Data, "--port", "0"], []);

        Assert.Equal(1, code);
        Assert.DoesNotContain("cannot start", output);
        // Assert.Single demands that the whole of standard error is one line, so a stack trace
        // after the message would fail the test too.
        Assert.Contains("crit: Quarrin.Server[0] The server cannot start: ", Assert.Single(errors.Trim().Split('\n')));
    }

    [Fact]
    public async Task ASecondServerDoesNotStartOnTheFolderOfARunningOne()
    {
        await using var first = Start(["--port", "0", "--payment-page-port", "0"]);
        Assert.Contains("Listening on", await first.FirstLineAsync());

        // The first server is still running here, since it is stopped only further down, and both
        // are given the same data folder.
        var (code, output, errors) = await ServerCommand.RunApartAsync(["--data", Data, "--port", "0"], []);

        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Contains(
            $"The server cannot start: Another server is already running with the data folder {Data}.",
            Assert.Single(errors.Trim().Split('\n'))
        );
        // The stop is awaited explicitly because await using alone would keep the first server,
        // and its hold on the folder, until the method ends.
        var (stopped, _, _) = await first.StopAsync();
        Assert.Equal(0, stopped);
        // Once it has stopped, the folder is free.
        await using var next = Start(["--port", "0", "--payment-page-port", "0"]);
        Assert.Contains("Listening on", await next.FirstLineAsync());
    }

    // As the database and its key, the lock beside them is the server's user's alone, also when an older setup left it readable.
    [Fact]
    public async Task TheFolderLockIsMadePrivate()
    {
        // Unix file modes are not supported on Windows, where the calls below would throw, so the
        // test passes there without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, "backend.lock");
        File.WriteAllBytes(path, []);
        // Read access for group and others is added to whatever the file has, so 0600 becomes
        // 0644. The server must bring it back to exactly 0600, although it did not create the
        // file.
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        await using var server = Start(["--port", "0", "--payment-page-port", "0"]);

        Assert.Contains("Listening on", await server.FirstLineAsync());

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public async Task ARequestThatCannotBeReadIsLoggedInOneLine()
    {
        var port = FreePort();
        await using var server = Start(["--port", $"{port}", "--payment-page-port", "0"]);
        await HealthAsync(port);

        using (var channel = Channel(port))
        {
            // These marshallers pass the bytes through unchanged. A generated client could send
            // only well-formed messages.
            var bytes = Marshallers.Create<byte[]>(raw => raw, raw => raw);
            var method = new Method<byte[], byte[]>(
                MethodType.Unary,
                IdleProfileCreateService.Descriptor.FullName,
                "CreateProfile",
                bytes,
                bytes
            );
            // In protobuf 0x22 is the tag of field 4 with a length-delimited value (4 * 8 + 2 =
            // 34), and 0x7F announces 127 bytes. None follow, so the message is cut short and
            // parsing fails.
            var call = channel.CreateCallInvoker().AsyncUnaryCall(method, null, new(), [0x22, 0x7F]);
            Assert.Equal(
                StatusCode.InvalidArgument,
                (await Assert.ThrowsAsync<RpcException>(() => call.ResponseAsync)).StatusCode
            );
        }
        var (_, output, errors) = await server.StopAsync();

        // The text " at " begins the frames of a .NET stack trace, so its absence shows that only
        // a message was logged.
        Assert.DoesNotContain(" at ", output + errors);
        // Lines that give a time in ms are left out, so that exactly one other line may mention
        // the call.
        var told = Assert.Single(
            (output + errors).Split('\n'),
            line => line.Contains("CreateProfile", StringComparison.Ordinal) && !line.Contains(" ms", StringComparison.Ordinal)
        );
        Assert.Contains("cannot be read", told);
    }

    // The machine's network settings cannot be read as the first line names each address: whatever fails once the server runs,
    // it stops what it started before it ends, and its database takes in the changes of its start.
    [OwnFilesFact]
    public async Task AServerThatFailsAfterItsStartStopsWhatItStartedBeforeItEnds()
    {
        // The interface names are listed before the mount, because the empty tmpfs then hides
        // them. Each one gets its folder back with a forwarding file that holds a word where a
        // number is expected.
        const string unreadableNetwork =
            "names=$(ls /proc/sys/net/ipv4/conf) && mount -t tmpfs tmpfs /proc/sys/net/ipv4/conf && for name in $names; do "
            + "mkdir /proc/sys/net/ipv4/conf/$name && echo unreadable > /proc/sys/net/ipv4/conf/$name/forwarding; done";

        var (code, output, errors) = await ServerCommand.RunAfterAsync(
            unreadableNetwork,
            ["--data", Data, "--no-residents", "--listen", "0.0.0.0", "--port", "0", "--payment-page-port", "0"]
        );

        // SQLite keeps recent changes in the -wal file until a checkpoint moves them into the
        // database. A missing or empty file therefore shows that nothing was left outside it.
        var log = Path.Combine(Data, "backend.db-wal");
        Assert.True(!File.Exists(log) || new FileInfo(log).Length == 0, $"{log} is left behind.\n{output}{errors}");
        Assert.Equal(1, code);
        Assert.Contains("The server failed after its start, and stops: ", errors);
        Assert.EndsWith($"Stopping, with the data in {Data}", output.Trim());
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder. Servers held by
    /// await using are stopped before this runs.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    private ServerCommand.Running Start(string[] arguments, Dictionary<string, string>? environment = null) =>
        ServerCommand.Running.Start(["--data", Data, "--no-residents", .. arguments], environment);

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The listener is closed on return so that the
        // server can bind the number itself.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// The proxy is turned off so that proxy settings in the environment cannot divert calls to the
    /// loopback address. DisposeHttpClient makes disposing the channel release the handler too.
    /// </summary>
    private static GrpcChannel Channel(int port) =>
        GrpcChannel.ForAddress(
            $"http://127.0.0.1:{port}",
            new()
            {
                HttpHandler = new SocketsHttpHandler { UseProxy = false },
                DisposeHttpClient = true,
            }
        );

    /// <summary>Asks the server's health until it listens.</summary>
    private static async Task HealthAsync(int port)
    {
        using var channel = Channel(port);
        var health = new Health.HealthClient(channel);
        // A failed attempt is retried after 100 ms. Once 30 seconds have passed the filter no
        // longer matches and the RpcException fails the test. An attempt begun at 29 seconds may
        // still use its own 5-second deadline, so the wait can last about 34 seconds.
        for (var start = DateTime.UtcNow; ; await Task.Delay(100))
        {
            try
            {
                await health.CheckAsync(new(), deadline: DateTime.UtcNow.AddSeconds(5));
                return;
            }
            catch (RpcException) when (DateTime.UtcNow - start < TimeSpan.FromSeconds(30)) { }
        }
    }
}
