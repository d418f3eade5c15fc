using System.Diagnostics;
using Grpc.Core;
using Grpc.Net.Client;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Quarrin.Content.Configuration;
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Server;
using Tolvek.Core;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework;
using Tolvek.Engine.Platform;

namespace Quarrin.Desktop.Hosting;

/// <summary>One run of the game, with or without a window: its log, its engine and its backend. The caller holds the data folder's lock.</summary>
public sealed class GameSession : IDisposable
{
    private static readonly TimeSpan ServerSavePatience = TimeSpan.FromSeconds(3);

    private readonly GameOptions _options;
    private readonly LogFile _log;
    private readonly EngineHost _engine;

    public GameSession(GameOptions options, TimeProvider clock, int? seed = null)
    {
        _options = options;
        _log = new(options.DataFolder);
        _engine = new(options.DataFolder, clock, seed);
        BuildInfoProvider.CheatsAsked = options.Cheats;
        if (options.PayIn)
            (TestStore.IsAndroid, TestStore.CurrencyCode) = (true, "RUB");
        Log.Info($"{Application.Name} {Application.Version} starts. Graphics: {Device.GraphicsName}");
    }

    private Task<LocalBackend?>? _backend;

    /// <summary>The backend inside this process, if there is one; waits for it while it starts.</summary>
    public LocalBackend? Backend => _backend?.GetAwaiter().GetResult();

    /// <summary>
    /// The game's first needs are its configuration and the regions' layouts, which can be made while the window opens and the
    /// backend starts; the build packaged the configuration already.
    /// </summary>
    public static void ReadAhead()
    {
        PreparedAssets.Use(name => typeof(GameSession).Assembly.GetManifestResourceStream($"prepared/{name}"));
        PackagedConfig.ReadAhead();
        // The profile is read with the saves' own list of types.
        StoredTypeBinder.Saves.ReadAhead();
    }

    public void Start(Action<Uri?> startGame)
    {
        ReadAhead();
        ServerTrouble.ChosenOffline = _options.Offline;
        // The built-in backend starts beside the game, which connects to it only once its own services are up.
        if (HasBuiltInBackend(_options))
            _backend = StartBackend();
        Quarrin.Content.GameSetup.StartingServer = _backend?.ContinueWith(
            started => started.Result?.Address,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        Quarrin.Content.GameSetup.TrustedServerCertificate = _options.ServerCertificate is { } certificate
            ? File.ReadAllText(certificate)
            : null;
        try
        {
            startGame(_options.Server);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            throw new StartFailure(Quarrin.StartApp.StartFailures.Describe(failure, _options.DataFolder));
        }
    }

    public void Step() => _engine.Step();

    /// <summary>Closes in the order that loses nothing: focus loss saves, the server hears of it, the scenes end, the last write lands.</summary>
    public void Dispose()
    {
        using (var work = new BackgroundWork())
        {
            Application.BeginClosing();
            StepUntilQuiet(work);
        }
        _engine.EndScenes();
        SaveFileWriter.WaitUntilIdle();
        StopBackend();
        _engine.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// A backend whose store cannot take its last changes, as on a full disk, keeps them in the log beside its database, which
    /// its next start takes in: the game closes all the same.
    /// </summary>
    private void StopBackend()
    {
        try
        {
            Backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception failure) when (LocalBackend.IsStoreOutage(failure) || failure is IOException)
        {
            Log.Warning(
                $"The built-in backend stopped, and could not move its latest changes into its database: {failure.Message} "
                    + "They are kept beside it, and its next start takes them in"
            );
        }
    }

    private void StepUntilQuiet(BackgroundWork work)
    {
        // One call may lead to the next a few frames later.
        const int quietFrames = 10;
        var start = Stopwatch.GetTimestamp();
        for (
            var quiet = 0;
            quiet < quietFrames && Stopwatch.GetElapsedTime(start) < ServerSavePatience;
            quiet = work.IsBusy ? 0 : quiet + 1
        )
        {
            (Clock.Provider as SimulatedClock)?.Advance(TimeSpan.FromMilliseconds(5));
            Step();
            Thread.Sleep(5);
        }
    }

    private static bool HasBuiltInBackend(GameOptions options) => options is { Server: null, Offline: false, IsViewer: false };

    private static (string DataFolder, Task<LocalBackend> Starting)? _startedAhead;

    /// <summary>
    /// Starts the built-in backend before the window opens, for a game on the real clock: it needs neither the window nor the
    /// engine, and the game's first call waits for it. The session of that data folder takes it, and logs what it met.
    /// </summary>
    public static void StartBackendAhead(GameOptions options)
    {
        if (HasBuiltInBackend(options) && _startedAhead is null)
            _startedAhead = (options.DataFolder, Task.Run(() => StartWarm(BackendOptions(options))));
    }

    private static async Task<LocalBackend> StartWarm(LocalBackendOptions options)
    {
        var backend = await LocalBackend.StartAsync(options).ConfigureAwait(false);
        _ = Task.Run(() => WarmUp(backend.Address));
        return backend;
    }

    /// <summary>
    /// A server that has just started spends a few hundred milliseconds on its first call, in setting up its connection and the
    /// call's path at both ends. The built-in backend is asked once for the configuration that anyone may ask for, beside the
    /// window, so that the game's own first call finds both ends ready; it goes through every check that the game's does.
    /// </summary>
    private static async Task WarmUp(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp)
            return;
        try
        {
            using var channel = GrpcChannel.ForAddress(
                address,
                new GrpcChannelOptions
                {
                    HttpHandler = new SocketsHttpHandler { UseProxy = false },
                    DisposeHttpClient = true,
                }
            );
            await new ConfigService.ConfigServiceClient(channel).GetBinConfigAsync(
                new DtoGetBinConfig.Types.Request(),
                deadline: DateTime.UtcNow + WarmUpPatience
            );
        }
        catch (Exception failure) when (failure is RpcException or HttpRequestException or ObjectDisposedException)
        {
            // The game's own first call meets whatever this met, and reports it.
            Log.Info($"The built-in backend's first call did not answer: {failure.Message}");
        }
    }

    private static readonly TimeSpan WarmUpPatience = TimeSpan.FromSeconds(10);

    private static LocalBackendOptions BackendOptions(GameOptions options) =>
        new()
        {
            DataFolder = Path.Combine(options.DataFolder, "server"),
            OverridesFolder = Path.Combine(options.DataFolder, "server", "overrides"),
            Clock = Clock.Provider,
            // The store's outage is told once, and in a line: the game's lost connections tell each call that it fails.
            OnError = failure =>
            {
                if (LocalBackend.IsStoreOutage(failure))
                    Log.ExceptionLine(failure);
                else
                    Log.Exception(failure);
            },
            Developer = options.Cheats,
            // The game's own save fills a new database again, as it does when the server folder is gone.
            KeepDamagedDatabaseAside = true,
        };

    private Task<LocalBackend>? TakeStartedAhead()
    {
        if (_startedAhead is not { } ahead || ahead.DataFolder != _options.DataFolder)
            return null;
        _startedAhead = null;
        return ahead.Starting;
    }

    /// <summary>Never fails: a backend that cannot start leaves the game offline.</summary>
    private async Task<LocalBackend?> StartBackend()
    {
        try
        {
            var backend = await (TakeStartedAhead() ?? LocalBackend.StartAsync(BackendOptions(_options))).ConfigureAwait(false);
            ServerTrouble.BuiltInServer = true;
            if (backend.DamagedDatabaseKeptAs is { } kept)
            {
                Log.Warning($"The local backend's database was damaged; it is kept as {kept}, and a new one is started");
                ServerTrouble.DamagedDatabaseKeptAs = kept;
            }
            return backend;
        }
        catch (Exception failure)
        {
            if (failure is InvalidDataException)
                ServerTrouble.Cause = OfflineCause.ServerKeyDamaged;
            Log.Error($"The local backend could not start, so the game is offline: {failure.Message}");
            return null;
        }
    }
}
