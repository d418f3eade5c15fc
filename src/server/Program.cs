/*
 * Runs a backend server as a process of its own, or copies its database and ends. The top-level
 * statements declare the options, let ServerSettings append what the environment and the settings
 * file give, then parse the longer argument list and invoke RunAsync, which chooses between Backup
 * and ServeAsync. ServeAsync loads the certificate, locks the data folder, starts the backend,
 * waits for the stop token and leaves the ending to StopAsync. The local functions share the
 * option variables and the settings object, which must be filled before the parse. Exit code 0
 * means success, 2 a setting that cannot work, 1 another failure.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Npgsql;
using Quarrin.Server;

// DoNotVerify returns the path even when the user's application data folder does not exist yet.
// Without it the result would be empty there, and the database would land in a folder relative to
// the working directory.
var data = new Option<string>("--data")
{
    HelpName = "FOLDER",
    Description = "The folder for the database and its key, which one server holds at a time.",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "QuarrinServer"
        ),
};

// A folder that the server makes, unless it is there; a file of that name, or a name of nothing but spaces, is a mistake.
data.Validators.Add(result =>
{
    var folder = result.GetValueOrDefault<string>();
    // A path that does not exist passes, and so does an existing folder, because File.Exists is
    // false for both.
    if (string.IsNullOrWhiteSpace(folder) || File.Exists(folder))
        result.AddError("--data takes a folder.");
});
var postgres = new Option<string>("--postgres")
{
    HelpName = "CONNECTION",
    Description =
        "A PostgreSQL connection string, as \"Host=db;Database=quarrin;Username=quarrin;Password=…\". The server then keeps "
        + "everything in that database, and only the key in the data folder.",
};
postgres.Validators.Add(result =>
{
    // Fault gives null for a usable string. Its text is what Explain prints after "is set to a
    // value", since the option is concealed below, so it has to read as the end of that sentence.
    if (PostgresDatabase.Fault(result.GetValueOrDefault<string>() ?? "") is { } fault)
        result.AddError(fault);
});
// There is no default here: when the option is absent its value is null, and ServeAsync falls back
// to LocalBackendOptions.DefaultConfigFolder.
var config = new Option<DirectoryInfo>("--config")
{
    HelpName = "FOLDER",
    Description = "The game's configuration files. By default, config/ beside the executable.",
}.AcceptExistingOnly();
var overrides = new Option<DirectoryInfo>("--overrides")
{
    HelpName = "FOLDER",
    Description = "A folder of rows that the game is to use in place of its packaged ones.",
}.AcceptExistingOnly();
// The type is nullable only for the parser's failing case. An error ends the program before
// RunAsync, so ServeAsync can read the value as not null.
var listen = new Option<IPAddress?>("--listen")
{
    HelpName = "ADDRESS",
    Description = "The IP address to listen on; 0.0.0.0 lets other machines join over IPv4, and :: over IPv4 and IPv6.",
    DefaultValueFactory = _ => IPAddress.Loopback,
    CustomParser = result =>
    {
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
            result.AddError("--listen takes an IP address.");
        return address;
    },
};
// The ushort type is the range check: 70000 or -1 fails to convert, and Explain then says "a whole
// number from 0 to 65535".
var port = new Option<ushort>("--port")
{
    HelpName = "PORT",
    Description = "The port that games join; 0 takes a free one.",
    DefaultValueFactory = _ => 7420,
};
// Without a default factory an absent option is 0, so the page takes a free port unless one is
// named, unlike --port.
var pagePort = new Option<ushort>("--payment-page-port")
{
    HelpName = "PORT",
    Description = "The port of the test payment page; 0 takes a free one.",
};
var certificate = new Option<FileInfo>("--certificate")
{
    HelpName = "FILE",
    Description = "A PEM certificate. With it the server speaks TLS.",
}.AcceptExistingOnly();
var key = new Option<FileInfo>("--certificate-key")
{
    HelpName = "FILE",
    Description = "The certificate's PEM private key, unless its own file holds it.",
}.AcceptExistingOnly();
// The default is read from a throwaway options record, so that it is written in one place only.
// DataFolder is set just because it is a required member.
var signUps = new Option<int>("--sign-ups-per-minute")
{
    HelpName = "COUNT",
    Description = "How many new players one address may make in a minute.",
    DefaultValueFactory = _ => new LocalBackendOptions { DataFolder = "" }.SignUpsPerMinute,
};
TakesAtLeast(signUps, 0);
var streams = new Option<int>("--streams-per-player")
{
    HelpName = "COUNT",
    Description = "How many streams one player may hold open at once; a new one beyond them ends the oldest. A game holds two.",
    DefaultValueFactory = _ => new LocalBackendOptions { DataFolder = "" }.StreamsPerPlayer,
};
TakesAtLeast(streams, 1);
var developer = new Option<bool>("--developer")
{
    Description = "Allow the cheat calls, with which any player can remove any profile.",
};

// The flag is the opposite of LocalBackendOptions.Residents: ServeAsync negates it, so leaving it
// out keeps the residents.
var noResidents = new Option<bool>("--no-residents")
{
    Description = "Leave out the resident clans, which keep a player alone company.",
};

// The help name is also data: the settings split it at the bar to say "text or json" when another
// value is given.
var logFormat = new Option<string>("--log-format")
{
    HelpName = "text|json",
    Description = "How each line of the log is written, on standard output, or standard error for a line that stops the server.",
    DefaultValueFactory = _ => "text",
}.AcceptOnlyFromAmong("text", "json");
// Null means that no level was given, and leaves the environment's settings and the built-in
// filters as they are. A level adds one more filter, for every category without a more specific
// one.
var logLevel = new Option<LogLevel?>("--log-level")
{
    HelpName = "LEVEL",
    Description =
        $"The least level that the log writes: {ServerLog.Levels.Replace("|", ", ")}; information by default, and warning "
        + "leaves out the line for each call. The environment's Logging__LogLevel__… settings also apply, and this comes after them.",
    CustomParser = result =>
    {
        // Only the names in ServerLog.Levels pass, in any case. A number such as 3 is refused,
        // though the enum's own parser would take it.
        if (ServerLog.TryParse(result.Tokens[0].Value, out var level))
            return level;
        result.AddError("--log-level takes a level.");
        return null;
    },
};
// The file need not exist, so this one has no AcceptExistingOnly. Its mere presence turns the run
// into a copy instead of a server.
var backup = new Option<FileInfo>("--backup")
{
    HelpName = "FILE",
    Description = "Copy the database in the data folder to this file, also while a server runs, and end.",
};

// The doubled dollar sign makes single braces literal, which the JSON example needs.
// EnvironmentName("--port") puts QUARRIN_SERVER_PORT into the help.
var command = new RootCommand(
    $$"""
    Runs Quarrin's backend alone, for players who join with --server.

    Each option can also be set in the environment, as {{ServerSettings.EnvironmentName("--port")}}=7420,
    or in a JSON file that {{ServerSettings.FileOption}} or {{ServerSettings.EnvironmentName(
        ServerSettings.FileOption
    )}} names, as { "port": 7420 }.
    The command line comes first, then the environment, then the file.
    """
)
{
    data,
    postgres,
    config,
    overrides,
    listen,
    port,
    pagePort,
    certificate,
    key,
    signUps,
    streams,
    developer,
    noResidents,
    logFormat,
    logLevel,
    backup,
};
var settings = ServerSettings.AddTo(command);

// A key alone would be left out without a word, and the server would speak in the clear where TLS was meant.
command.Validators.Add(result =>
{
    // An absent option may have no result or an implicit one, so both count as not set. Appended
    // settings count as given: with only the environment's key set, the message begins
    // "QUARRIN_SERVER_CERTIFICATE_KEY is set, and --certificate is not".
    if (result.GetResult(key) is { Implicit: false } && result.GetResult(certificate) is null or { Implicit: true })
        result.AddError(
            $"{settings.Source(key)} is set, and {settings.Source(certificate)} is not: the key is the certificate's, which it needs."
        );
});
// These phrases replace the ones that Explain derives from an option's type. For the two counts
// they repeat the least value passed to TakesAtLeast, so a change to one needs the other.
settings.Takes(data, "a folder, which the server makes if it is not there");
settings.Takes(streams, "a whole number from 1");
settings.Takes(signUps, "a whole number from 0");
settings.Takes(postgres, "a PostgreSQL connection string, as \"Host=db;Database=quarrin;Username=quarrin;Password=…\"");
// A connection string can hold a password. Concealed, its value is not repeated in an error.
settings.Conceals(postgres);
settings.Takes(logLevel, "one of " + ServerLog.Levels.Replace("|", ", "));
command.SetAction(RunAsync);

// A setting that is wrong is told in one line, and ends the server with 2, as a command line that is wrong does.
const int WrongUsage = 2;
// When the command line itself is wrong, this still returns true with the arguments unchanged, and
// the parse below reports the mistake.
if (!settings.TryApply(args, out var arguments, out var wrongSettings))
{
    Console.Error.WriteLine(wrongSettings);
    return WrongUsage;
}
// This second parse sees the settings as if they had been typed: QUARRIN_SERVER_PORT=7421 alone
// becomes "--port 7421". The validators therefore check values from every source.
var parsed = command.Parse(arguments);
// Only the first error is told. Returning here also keeps InvokeAsync from printing the parser's
// own errors and help.
if (parsed.Errors.Count > 0)
{
    Console.Error.WriteLine(settings.Explain(parsed.Errors[0]));
    return WrongUsage;
}
// Ctrl+C or a termination signal cancels the token, and the action then has five seconds to end.
// That has to stay longer than the backend's StopTimeout, two seconds by default, or the process
// could end before the data is closed.
return await parsed.InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(5) });

async Task<int> RunAsync(ParseResult given, CancellationToken stop)
{
    // The console logger writes from a queue on its own thread, and disposing the factory drains
    // it. It is therefore disposed last, after the lines about stopping.
    using var logging = ServerLog.Create(given.GetValue(logFormat) == "json", given.GetValue(logLevel));
    var log = logging.CreateLogger("Quarrin.Server");
    // TryApply found these before there was a log to write them to.
    foreach (var variable in settings.UnknownVariables)
        log.LogWarning("{Variable} is set in the environment, and names no option: it is left out. See --help", variable);
    // This branch comes before the folder lock is taken, which lets a copy be made while a server
    // holds the folder.
    if (given.GetValue(backup) is { } copy)
    {
        if (given.GetValue(postgres) is not null)
        {
            log.LogCritical(
                "--backup copies the SQLite file, and this server keeps its data in PostgreSQL: back that up with pg_dump"
            );
            return 1;
        }
        return Backup(log, given.GetRequiredValue(data), copy);
    }
    // The await matters: returning the bare task would dispose the log while the server still
    // runs.
    return await ServeAsync(given, log, logging, stop);
}

int Backup(ILogger log, string folder, FileInfo copy)
{
    try
    {
        SqliteDatabase.Backup(folder, copy.FullName);
        log.LogInformation("Copied the database in {Folder} to {File}", folder, copy.FullName);
        return 0;
    }
    catch (Exception failure)
        when (failure is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
    {
        log.LogCritical("The database cannot be copied: {Reason}", failure.Message);
        return 1;
    }
}

async Task<int> ServeAsync(ParseResult given, ILogger log, ILoggerFactory logging, CancellationToken stop)
{
    // Null means that both ports speak without TLS. The certificate is loaded before the lock and
    // the backend, so a failure here leaves nothing to undo.
    X509Certificate2? served = null;
    if (given.GetValue(certificate) is { } file)
    {
        try
        {
            served = LoadCertificate(file, given.GetValue(key));
        }
        // A folder, or a file that the server's user may not read, fails as the file that cannot be opened.
        catch (Exception failure) when (failure is CryptographicException or UnauthorizedAccessException or IOException)
        {
            log.LogCritical(
                "{Certificate} is set to \"{File}\"{Key}, which the server cannot use: {Reason}",
                settings.Source(certificate),
                file.FullName,
                given.GetValue(key) is { } keyFile ? $" and {settings.Source(key)} to \"{keyFile.FullName}\"" : "",
                CertificateFault(failure, file, given.GetValue(key))
            );
            return WrongUsage;
        }
    }
    // Disposes the certificate when the method ends, after the backend that uses it has stopped. A
    // null is allowed.
    using var _ = served;
    // From here on, a null store means SQLite in the data folder, for the lock as well as for the
    // messages of StopAsync.
    var store = given.GetValue(postgres);
    var dataFolder = Path.GetFullPath(given.GetRequiredValue(data));
    // What the log says of where the data is. It takes the text of Describe and not the connection
    // string itself.
    var kept = store is null ? dataFolder : "PostgreSQL, database " + PostgresDatabase.Describe(store);
    // Declared outside the try so that each catch can release it. It stays null on PostgreSQL, and
    // when taking the lock is what failed.
    IDisposable? folder = null;
    LocalBackend backend;
    try
    {
        if (store is not null)
            log.LogInformation("Keeping the data in PostgreSQL, database {Database}", PostgresDatabase.Describe(store));
        // Processes on one PostgreSQL database hear each other's changes on its bus; a SQLite folder serves one process alone.
        folder = store is null ? FolderLock.Take(given.GetRequiredValue(data)) : null;
        // The lock is already held when the backend opens the folder. Each catch below has to
        // return, since the code after them needs a started backend.
        backend = await LocalBackend.StartAsync(
            new()
            {
                DataFolder = given.GetRequiredValue(data),
                Postgres = store,
                ConfigFolder = given.GetValue(config)?.FullName ?? LocalBackendOptions.DefaultConfigFolder,
                OverridesFolder = given.GetValue(overrides)?.FullName,
                ListenOn = given.GetValue(listen)!,
                Port = given.GetValue(port),
                PaymentPagePort = given.GetValue(pagePort),
                Certificate = served,
                SignUpsPerMinute = given.GetValue(signUps),
                StreamsPerPlayer = given.GetValue(streams),
                Developer = given.GetValue(developer),
                Residents = !given.GetValue(noResidents),
                OnError = failure => log.LogError(failure, "A call failed"),
                Logging = logging,
            }
        );
    }
    catch (UnusableDatabaseException failure) when (failure.WrongSetting is { } wrong)
    {
        // The using block further down is not reached on this path, so each catch releases the
        // lock by hand.
        folder?.Dispose();
        log.LogCritical("{Setting} is set to a value {Wrong}.", settings.Source(postgres), wrong);
        return WrongUsage;
    }
    catch (UnusableDatabaseException failure) when (failure.Lasting)
    {
        // A lasting fault ends with 2, like a wrong setting, while the failures of the next catch
        // end with 1.
        folder?.Dispose();
        log.LogCritical("The server cannot start: {Reason}", failure.Message);
        return WrongUsage;
    }
    catch (Exception failure) when (IsEnvironmental(failure))
    {
        folder?.Dispose();
        log.LogCritical("The server cannot start: {Reason}", ReasonOf(failure));
        return 1;
    }
    // Keeps the folder locked until StopAsync has finished, so that no other server opens the
    // database while this one is closing it.
    using (folder)
    {
        try
        {
            // Inside the try because listing the network interfaces can throw, and by then the
            // backend is running and must be stopped.
            TellWhereItListens(log, given.GetValue(listen)!, backend, kept);
            // Waits without end until the token is cancelled. SuppressThrowing lets that end the
            // wait quietly; otherwise each normal stop would land in the catch below and count as
            // a failure.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (Exception failure)
        {
            // Whatever fails once the server runs, what it started stops before the process ends, and leaves its data whole.
            log.LogCritical(failure, "The server failed after its start, and stops: {Reason}", failure.Message);
            // The result is dropped, because the exit code is 1 whether or not the stop succeeds.
            await StopAsync(log, backend, store, dataFolder, kept);
            return 1;
        }
        return await StopAsync(log, backend, store, dataFolder, kept);
    }
}

// Disposes the backend and gives the exit code: 0, or 1 when closing fails for an environmental
// reason. The reasons lose their last full stop because the messages add their own punctuation.
static async Task<int> StopAsync(ILogger log, LocalBackend backend, string? store, string dataFolder, string kept)
{
    log.LogInformation("Stopping, with the data in {Data}", kept);
    try
    {
        await backend.DisposeAsync();
        return 0;
    }
    catch (Exception failure) when (IsEnvironmental(failure))
    {
        // On SQLite the last changes stay in the write-ahead log beside the database, which the next start reads in.
        if (store is null)
            log.LogCritical(
                "The server stopped, and could not move the latest changes into {Database}: {Reason}. They are kept in "
                    + "{Log}, which the next start takes in: keep that file beside the database",
                Path.Combine(dataFolder, SqliteDatabase.FileName),
                ReasonOf(failure).TrimEnd('.'),
                Path.Combine(dataFolder, SqliteDatabase.FileName + "-wal")
            );
        else
            log.LogCritical(
                "The server stopped, and could not close its connections to {Database} cleanly: {Reason}. What it "
                    + "committed is kept there",
                kept,
                ReasonOf(failure).TrimEnd('.')
            );
        return 1;
    }
}

// Decides which failures of starting and stopping are told in one line and end with 1. A type that
// is not listed passes through the callers' filters and is not turned into an exit code there.
static bool IsEnvironmental(Exception failure) =>
    failure
        is IOException
            or InvalidDataException
            or UnauthorizedAccessException
            or SocketException
            or SqliteException
            or NpgsqlException
            or ArgumentException
            or CryptographicException;

// The library's words for a folder, or for a file that it may not open, do not say which of the two files it was.
static string CertificateFault(Exception failure, FileInfo certificate, FileInfo? key)
{
    // Looked at only once loading has failed, with the certificate first. If the key's path is a
    // folder, the message names that path instead of leaving the reader to guess between the two.
    foreach (var file in (FileInfo?[])[certificate, key])
        if (file is not null && Directory.Exists(file.FullName))
            return $"{file.FullName} is a folder, not a PEM file";
    return failure is UnauthorizedAccessException ? $"{failure.Message} The server's user needs to read it." : failure.Message;
}

// Of a database of several hosts, the driver's own words only point to what each host answered.
static string ReasonOf(Exception failure) =>
    failure is NpgsqlException { InnerException: AggregateException { InnerExceptions: var hosts } }
        ? "no host of the database could be used: "
            + string.Join("; ", hosts.Select(host => host.Message.TrimEnd('.')).Distinct(StringComparer.Ordinal))
        : failure.Message;

// The first line of the log: the address that games join, or for a wildcard each address of this machine that it stands for.
static void TellWhereItListens(ILogger log, IPAddress listen, LocalBackend backend, string data)
{
    // The scheme and the ports come from the running backend, not from the options, because a
    // requested port of 0 is known only after the start.
    var scheme = backend.Address.Scheme;
    var everyIPv4 = listen.Equals(IPAddress.Any);
    // A socket on the IPv6 wildcard takes IPv4 too.
    var everywhere = everyIPv4 || listen.Equals(IPAddress.IPv6Any);
    var served =
        everyIPv4 || listen.AddressFamily == AddressFamily.InterNetwork ? "over IPv4 only, not IPv6"
        : everywhere ? "over IPv4 and IPv6"
        : "over IPv6 only, not IPv4";
    if (!everywhere)
    {
        log.LogInformation(
            "Listening on {Address}, with the payment page on {PaymentPage}, {Served}, with the data in {Data}",
            Url(scheme, listen, backend.Address.Port),
            Url(scheme, listen, backend.PaymentPageAddress.Port),
            served,
            data
        );
        return;
    }
    // Unknown is let in because Linux reports the loopback interface so. Link-local IPv6 addresses
    // are left out, as they cannot be used without a zone, and Distinct drops an address that two
    // interfaces share.
    var addresses = NetworkInterface
        .GetAllNetworkInterfaces()
        .Where(card => card.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
        .SelectMany(card => card.GetIPProperties().UnicastAddresses)
        .Select(unicast => unicast.Address)
        .Where(address =>
            address.AddressFamily == AddressFamily.InterNetwork
            || (!everyIPv4 && address.AddressFamily == AddressFamily.InterNetworkV6 && !address.IsIPv6LinkLocal)
        )
        .Distinct()
        .Select(address => Url(scheme, address, backend.Address.Port));
    log.LogInformation(
        "Listening on every {Family} address of this machine, port {Port}: {Addresses}, with the payment page on port {PaymentPagePort}, {Served}, with the data in {Data}",
        everyIPv4 ? "IPv4" : "IPv4 and IPv6",
        backend.Address.Port,
        string.Join(", ", addresses),
        backend.PaymentPageAddress.Port,
        served,
        data
    );
}

static string Url(string scheme, IPAddress address, int port) =>
    new UriBuilder(scheme, address.ToString(), port).Uri.GetLeftPart(UriPartial.Authority);

// TLS on Windows cannot use a key that was read from PEM until it has been through PKCS #12.
static X509Certificate2 LoadCertificate(FileInfo certificate, FileInfo? key)
{
    // With a null key path the private key is read from the certificate's own file. This first
    // certificate is only a step, and is disposed once it has been exported.
    using var pem = X509Certificate2.CreateFromPemFile(certificate.FullName, key?.FullName);
    return X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), null);
}

// A count below the least it takes is refused; one that is no whole number at all is left to the parser, which says so itself.
static void TakesAtLeast(Option<int> option, int least) =>
    option.Validators.Add(result =>
    {
        // Looks at the last value given, and does nothing when there is none, as when the default
        // applies. With a least of 1, "0" is refused here, while "abc" fails TryParse and is left
        // alone.
        if (
            result.Tokens is [.., var given]
            && int.TryParse(given.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            && count < least
        )
            result.AddError($"{option.Name} takes at least {least}.");
    });
