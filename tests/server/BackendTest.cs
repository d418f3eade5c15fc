using System.Collections.Concurrent;
using System.Diagnostics;
using Grpc.Net.Client;
using Microsoft.Extensions.Time.Testing;

namespace Quarrin.Tests.Server;

/// <summary>Gives a test a backend of its own on a real socket, and fails it if the backend reports an error.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quarrin-backend-");
    private readonly List<string> _schemas = [];
    private string? _postgres;
    private LocalBackend? _backend;
    private GrpcChannel? _channel;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 10, 18, 0, 0, TimeSpan.Zero));
    protected ConcurrentQueue<Exception> Errors { get; } = [];
    protected LocalBackend Backend => _backend!;
    protected GrpcChannel Channel => _channel!;

    protected LocalBackendOptions Options =>
        new()
        {
            DataFolder = PathOf("data"),
            Postgres = Postgres,
            ConfigFolder = PathOf("config"),
            OverridesFolder = PathOf("overrides"),
            Clock = Clock,
            OnError = Errors.Enqueue,
            // Tests of the residents ask for them.
            Residents = false,
            // The tests make many players from one address; the limit's own test sets it low.
            SignUpsPerMinute = 1000,
        };

    /// <summary>
    /// Whether the test's server keeps its data in PostgreSQL: where the run names a server, unless the test checks the SQLite
    /// file itself and so keeps its data in SQLite in every run.
    /// </summary>
    protected virtual bool KeepsDataInPostgres => TestStore.OnPostgres;

    /// <summary>The test's own PostgreSQL schema when its data is kept in PostgreSQL, made when first asked for.</summary>
    protected string? Postgres => KeepsDataInPostgres ? _postgres ??= NewSchema() : null;

    public virtual Task InitializeAsync() => RestartAsync();

    public virtual async Task DisposeAsync()
    {
        await StopAsync();
        _folder.Delete(recursive: true);
        foreach (var schema in _schemas)
            TestStore.DropSchema(schema);
        Assert.Empty(Errors);
    }

    /// <summary>The options of a server on a database that starts empty, in the given folder.</summary>
    protected LocalBackendOptions FreshStore(string folder) =>
        Options with
        {
            DataFolder = PathOf(folder),
            Postgres = KeepsDataInPostgres ? NewSchema() : null,
        };

    /// <summary>What a copy of the stopped server's database shows as text.</summary>
    protected string StoredText() =>
        Postgres is { } postgres
            ? TestStore.Dump(postgres)
            : System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(PathOf("data/backend.db")));

    private string NewSchema()
    {
        var schema = TestStore.NewSchema();
        _schemas.Add(schema);
        return schema;
    }

    protected async Task RestartAsync(LocalBackendOptions? options = null)
    {
        await StopAsync();
        _backend = await LocalBackend.StartAsync(options ?? Options);
        Connect(_backend.Address);
    }

    protected async Task StopAsync()
    {
        _channel?.Dispose();
        if (_backend is not null)
            await _backend.DisposeAsync();
    }

    protected void Connect(Uri address, SocketsHttpHandler? handler = null)
    {
        _channel?.Dispose();
        _channel = GrpcChannel.ForAddress(
            address,
            new() { HttpHandler = handler ?? new() { UseProxy = false }, DisposeHttpClient = true }
        );
    }

    /// <summary>The server's own command on the test's store, as an operator starts it.</summary>
    protected Process StartServer(Dictionary<string, string>? environment = null)
    {
        string[] arguments =
        [
            typeof(LocalBackend).Assembly.Location,
            "--data",
            Options.DataFolder,
            "--port",
            "0",
            .. Postgres is { } postgres ? ["--postgres", postgres] : Array.Empty<string>(),
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>Joins the server at the first address of the line that says where it listens, the one that games join.</summary>
    protected async Task ConnectToAsync(Process server)
    {
        string? greeting;
        do greeting = await server.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        while (greeting is not null && !greeting.Contains("Listening on", StringComparison.Ordinal));
        Connect(new Uri(greeting!.Split(' ').First(word => word.StartsWith("http://", StringComparison.Ordinal)).TrimEnd(',')));
    }

    protected string PathOf(string name) => Path.Combine(_folder.FullName, name);

    protected void WriteFile(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), text);
    }

    protected async Task<DtoCreateProfileResponse> SignInAsync(params DtoIdentity[] identities) =>
        await new IdleProfileCreateService.IdleProfileCreateServiceClient(Channel).CreateProfileAsync(
            new() { Identities = { identities } }
        );

    protected Task<DtoCreateProfileResponse> SignInAsync(string device) => SignInAsync(Device(device));

    protected async Task SaveAsync(DtoCreateProfileResponse player, string save, int version = 38, long level = 2) =>
        await new IdleProfileService.IdleProfileServiceClient(Channel).SetJsonSettingsAsync(
            new()
            {
                Persistent = save,
                ProfileVersion = version,
                Level = level,
            },
            As(player)
        );

    protected static DtoIdentity Device(string uid) => new() { PlatformName = DtoIdentity.Types.Platform.Device, Uid = uid };

    protected static Metadata As(DtoCreateProfileResponse player) =>
        new() { { "rpc-secret-id", player.SecretKey }, { "rpc-player-id", player.Profile.Id } };

    /// <summary>The player's headers for a write that carries a request id.</summary>
    protected static Metadata Retry(DtoCreateProfileResponse player, string requestId)
    {
        var headers = As(player);
        headers.Add("x-request-id", requestId);
        return headers;
    }

    protected static async Task<Status> RefusalOf(Task call) => (await Assert.ThrowsAsync<RpcException>(() => call)).Status;

    protected static Task<Status> RefusalOf<T>(AsyncUnaryCall<T> call) => RefusalOf(call.ResponseAsync);

    /// <summary>Sends one message as raw bytes and ends with the call's status, whatever kind of call the method is.</summary>
    protected async Task<StatusCode> CallAsync(string service, string method, Metadata headers, params byte[] body)
    {
        var bytes = Marshallers.Create<byte[]>(raw => raw, raw => raw);
        using var call = Channel
            .CreateCallInvoker()
            .AsyncServerStreamingCall(
                new Method<byte[], byte[]>(MethodType.ServerStreaming, service, method, bytes, bytes),
                null,
                new(headers, DateTime.UtcNow + Patience),
                body
            );
        try
        {
            while (await call.ResponseStream.MoveNext()) { }
            return StatusCode.OK;
        }
        catch (RpcException refusal)
        {
            return refusal.StatusCode;
        }
    }
}
