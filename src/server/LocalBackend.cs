using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quarrin.Server;

/// <summary>A running backend, inside the game's process or alone.</summary>
/// <remarks>Starting and stopping run on the thread pool, so the game's main thread may block on either.</remarks>
public sealed class LocalBackend : IAsyncDisposable
{
    // A save must fit back into an answer, which a client by default limits to 4 MiB.
    private const int MaxRequestBytes = 3 * 1024 * 1024;

    private readonly WebApplication _app;
    private readonly Lazy<Task> _stop;

    private LocalBackend(WebApplication app, Uri address, Uri paymentPage)
    {
        _app = app;
        _stop = new(() => Task.Run(StopAsync));
        Address = address;
        PaymentPageAddress = paymentPage;
        Inbox = app.Services.GetRequiredService<PlayerInbox>();
    }

    /// <summary>Where a client on this machine reaches the gRPC services.</summary>
    public Uri Address { get; }

    /// <summary>Where a browser on this machine reaches the test payment page.</summary>
    public Uri PaymentPageAddress { get; }

    public PlayerInbox Inbox { get; }

    /// <summary>
    /// Whether a failure told through <see cref="LocalBackendOptions.OnError"/> is the store's, for now: a full disk, or a
    /// database that cannot be reached. Its calls are answered UNAVAILABLE meanwhile, and it is told once an outage.
    /// </summary>
    public static bool IsStoreOutage(Exception failure) => StorageOutage.IsOutage(failure);

    /// <summary>The name under which a damaged database was kept, when <see cref="LocalBackendOptions.KeepDamagedDatabaseAside"/> replaced it.</summary>
    public string? DamagedDatabaseKeptAs { get; private set; }

    /// <summary>Fails when a port is taken or the database, its key or the configuration cannot be read; no file is discarded.</summary>
    public static Task<LocalBackend> StartAsync(LocalBackendOptions options) =>
        Task.Run(async () =>
        {
            try
            {
                return await LaunchAsync(options);
            }
            catch (SqliteException failure)
                when (options.KeepDamagedDatabaseAside && options.Postgres is null && SqliteDatabase.IsDamage(failure))
            {
                var kept = SqliteDatabase.KeepAside(options.DataFolder);
                var backend = await LaunchAsync(options);
                backend.DamagedDatabaseKeptAs = kept;
                return backend;
            }
        });

    /// <summary>Ends the open streams with UNAVAILABLE, lets running calls finish and closes the database.</summary>
    public ValueTask DisposeAsync() => new(_stop.Value);

    private static async Task<LocalBackend> LaunchAsync(LocalBackendOptions options)
    {
        // The empty builder reads no settings files or environment variables, and logs only where the options say.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.Replace(
            ServiceDescriptor.Singleton<ILoggerFactory>(
                options.Logging is { } logging ? new UnreadableRequestLog(logging) : NullLoggerFactory.Instance
            )
        );
        ListenOptions grpc = null!;
        ListenOptions page = null!;
        builder
            .WebHost.UseKestrelCore()
            .UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                // A browser needs HTTP/1.1, which cannot share a cleartext port with gRPC.
                grpc = Listen(kestrel, options, options.Port, HttpProtocols.Http2);
                page = Listen(kestrel, options, options.PaymentPagePort, HttpProtocols.Http1);
            });
        AddServices(builder.Services, options);

        var app = builder.Build();
        try
        {
            // Opened now, so that a damaged database fails the start and not the first call.
            app.Services.GetRequiredService<Vault>();
            // And the bus, so that the process listens before it serves.
            app.Services.GetRequiredService<ServerBus>();
            if (options.Residents)
                app.Services.GetRequiredService<Residents>().SeedOnce();
            var paymentPage = app.Services.GetRequiredService<PaymentPage>();
            app.Use(app.Services.GetRequiredService<CallLog>().InvokeAsync);
            app.Use(app.Services.GetRequiredService<CallGate>().InvokeAsync);
            paymentPage.Map(app);
            MapServices(app);
            // A probe asks without a secret; it is answered while the database answers.
            app.MapGrpcHealthChecksService().WithMetadata(new AnonymousAttribute());
            await app.StartAsync();
            paymentPage.Port = page.IPEndPoint!.Port;
            return new LocalBackend(app, LocalAddress(options, grpc.IPEndPoint!.Port), LocalAddress(options, paymentPage.Port));
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    private static void AddServices(IServiceCollection services, LocalBackendOptions options)
    {
        // Every failure that the server reports passes the outage first, which tells one of the store's once for all.
        var outage = new StorageOutage(options.Logging?.CreateLogger("Quarrin.Server"), options.OnError);
        options = options with { OnError = outage.Report };
        services.AddSingleton(outage);
        services.AddGrpc(grpc =>
        {
            grpc.MaxReceiveMessageSize = MaxRequestBytes;
            grpc.Interceptors.Add<FailureInterceptor>();
            grpc.Interceptors.Add<StreamEnding>();
        });
        services.AddGrpcHealthChecks().AddCheck<DatabaseCheck>("database");
        services
            .Configure<HostOptions>(host => host.ShutdownTimeout = options.StopTimeout)
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .AddSingleton(options)
            .AddSingleton(Catalog.Load(options.ConfigFolder))
            .AddSingleton(ConfigOverrides.Load(options.OverridesFolder))
            .AddSingleton(PassSchedule.Load(options.ConfigFolder, options.DataFolder))
            .AddSingleton(_ =>
            {
                var database = options.Postgres is { } postgres ? Database.OpenPostgres(postgres) : OpenSqlite(options);
                // An outage ends when the store takes a change again; on a full disk reads go on meanwhile.
                database.Wrote = outage.Answered;
                return database;
            })
            .AddSingleton(all => OpenVault(options, all.GetRequiredService<Database>()))
            .AddSingleton<ServerIdentity>()
            .AddSingleton<ServerBus>(all =>
                options.Postgres is { } postgres
                    ? PostgresBus.Start(
                        postgres,
                        all.GetRequiredService<Database>(),
                        options.Clock,
                        (options.Logging ?? NullLoggerFactory.Instance).CreateLogger("Quarrin.Server.Bus"),
                        options.OnError
                    )
                    : new LocalBus(all.GetRequiredService<Database>(), options.OnError)
            )
            .AddSingleton(all => new PlayerInbox(
                all.GetRequiredService<Database>(),
                options.Clock,
                all.GetRequiredService<ServerBus>()
            ))
            .AddSingleton<SignUpLimit>()
            .AddSingleton<Leases>()
            .AddSingleton<Presence>()
            .AddSingleton<ShortProfiles>()
            .AddSingleton<ChatHub>()
            .AddSingleton<ClanChat>()
            .AddSingleton<ClanDesk>()
            .AddSingleton<Clans>()
            .AddSingleton<WarClock>()
            .AddSingleton<ClanWar>()
            .AddSingleton<Residents>()
            .AddSingleton<Accounts>()
            .AddSingleton<Profiles>()
            .AddSingleton<Payins>()
            .AddSingleton<PaymentPage>()
            .AddSingleton<CallGate>()
            .AddSingleton<Retries>()
            .AddSingleton<CallLog>()
            .AddSingleton<StreamEnding>()
            .AddSingleton<FailureInterceptor>();
        services.AddHostedService(all => all.GetRequiredService<Presence>());
        services.AddHostedService<WarWorker>();
        if (options.Residents)
            services.AddHostedService<ResidentWorker>();
    }

    /// <summary>
    /// Refuses a key whose database is missing or empty: the data is gone or has moved, and a new database would greet every
    /// player as new. A first start has neither file. The game fills a new database again from its own save, so it goes on.
    /// </summary>
    private static Database OpenSqlite(LocalBackendOptions options)
    {
        var key = Path.Combine(options.DataFolder, Vault.FileName);
        var file = new FileInfo(Path.Combine(options.DataFolder, SqliteDatabase.FileName));
        if (!options.KeepDamagedDatabaseAside && File.Exists(key) && (!file.Exists || file.Length == 0))
            throw new InvalidDataException(
                $"{key} is there, and {file.FullName} is {(file.Exists ? "empty" : "missing")}: the data is gone or has moved. "
                    + "Put the database back beside its key, or start a new server in an empty data folder."
            );
        return Database.Open(options.DataFolder);
    }

    /// <summary>
    /// On PostgreSQL the key lives apart from the data, so a key beside a database that holds nothing may be right (one key given
    /// to each process of a new database, or a data folder that held a SQLite file before) or a mistyped Database or Search
    /// Path. The database starts empty, and the log says which it is.
    /// </summary>
    private static Vault OpenVault(LocalBackendOptions options, Database database)
    {
        var vault = Vault.Open(options.DataFolder, database);
        if (vault.TookFoundKey && options.Postgres is { } postgres && options.Logging is { } logging)
        {
            var (reached, schema) = database
                .Query("SELECT current_database(), current_schema()", row => (row.GetString(0), row.GetString(1)))
                .Single();
            logging
                .CreateLogger("Quarrin.Server")
                .LogWarning(
                    "{Key} is there, and the PostgreSQL database {Database}, schema {Schema}, held no data: it starts empty, "
                        + "with no players. If their data is elsewhere, stop the server and check the Database and Search Path "
                        + "of the connection string",
                    Path.Combine(options.DataFolder, Vault.FileName),
                    PostgresDatabase.Describe(postgres, reached),
                    schema
                );
        }
        return vault;
    }

    private static void MapServices(WebApplication app)
    {
        app.MapGrpcService<ConfigEndpoint>();
        app.MapGrpcService<ProfileCreateEndpoint>();
        app.MapGrpcService<SaveEndpoint>();
        app.MapGrpcService<ProfileEndpoint>();
        app.MapGrpcService<IdentityEndpoint>();
        app.MapGrpcService<ShowProfileEndpoint>();
        app.MapGrpcService<ProfileCheatsEndpoint>();
        app.MapGrpcService<OfferEndpoint>();
        app.MapGrpcService<PromoCodeEndpoint>();
        app.MapGrpcService<InAppEndpoint>();
        app.MapGrpcService<PayinEndpoint>();
        app.MapGrpcService<ClaimEndpoint>();
        app.MapGrpcService<InboxEndpoint>();
        app.MapGrpcService<SeasonEndpoint>();
        app.MapGrpcService<ClanEndpoint>();
        app.MapGrpcService<ClanCheatsEndpoint>();
        app.MapGrpcService<ChatEndpoint>();
    }

    private static ListenOptions Listen(
        KestrelServerOptions kestrel,
        LocalBackendOptions options,
        int port,
        HttpProtocols protocols
    )
    {
        ListenOptions listener = null!;
        kestrel.Listen(
            options.ListenOn,
            port,
            listen =>
            {
                listener = listen;
                listen.Protocols = protocols;
                if (options.Certificate is { } certificate)
                    listen.UseHttps(certificate);
            }
        );
        return listener;
    }

    private static Uri LocalAddress(LocalBackendOptions options, int port)
    {
        var everywhere = options.ListenOn.Equals(IPAddress.Any) || options.ListenOn.Equals(IPAddress.IPv6Any);
        var host = everywhere ? IPAddress.Loopback : options.ListenOn;
        return new UriBuilder(options.Certificate is null ? Uri.UriSchemeHttp : Uri.UriSchemeHttps, host.ToString(), port).Uri;
    }

    private async Task StopAsync()
    {
        await using (_app)
        {
            var patience = _app.Services.GetRequiredService<LocalBackendOptions>().StopTimeout;
            await _app.Services.GetRequiredService<StreamEnding>().EndAllAsync(patience);
            await _app.StopAsync();
        }
    }

    /// <summary>Serving while the database answers; an outage is told once, not at every probe, and its end by a change stored.</summary>
    private sealed class DatabaseCheck(Database database, StorageOutage outage) : IHealthCheck
    {
        public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken)
        {
            try
            {
                var answers = database.Number("SELECT 1") == 1;
                return Task.FromResult(answers ? HealthCheckResult.Healthy() : HealthCheckResult.Unhealthy());
            }
            // Only an outage of the store is told here; any other failure, such as a probe that meets the database
            // closing as the server stops, goes to the checks' own log as before.
            catch (Exception failure) when (StorageOutage.IsOutage(failure))
            {
                outage.Report(failure);
                return Task.FromResult(HealthCheckResult.Unhealthy("The database does not answer."));
            }
        }
    }

    /// <summary>Leaves the process's termination signals to its owner, which the default lifetime would take over.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
