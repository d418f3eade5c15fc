using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quarrin.LoadRun;

/// <summary>
/// The servers that the run loads: processes that it started itself, on one SQLite file or several on one PostgreSQL database,
/// or servers that run already at their addresses. Players are spread over them one after another.
/// </summary>
public sealed partial class ServerUnderLoad : IAsyncDisposable
{
    private readonly IReadOnlyList<Process?> _processes;
    private readonly string? _dataFolder;
    private readonly bool _ownsDataFolder;
    private readonly bool _startedHere;
    private readonly PostgresSchema? _postgres;

    private ServerUnderLoad(
        IReadOnlyList<Uri> addresses,
        IReadOnlyList<Process?> processes,
        string? dataFolder,
        bool ownsDataFolder,
        bool developer,
        bool startedHere,
        PostgresSchema? postgres
    )
    {
        _startedHere = startedHere;
        Addresses = addresses;
        _processes = processes;
        _dataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        Developer = developer;
        _postgres = postgres;
    }

    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The server that a player of the given number plays on: one after another, round the list.</summary>
    public Uri AddressFor(int playerNumber) => Addresses[playerNumber % Addresses.Count];

    /// <summary>Whether the server allows the cheat calls, with which the run moves the clan war to its event.</summary>
    public bool Developer { get; }

    /// <summary>Servers that run already; the processes, data folder and PostgreSQL database, when given, let the run measure them.</summary>
    public static ServerUnderLoad Attach(
        IReadOnlyList<Uri> addresses,
        IReadOnlyList<int> processIds,
        string? dataFolder,
        bool developer,
        string? postgres = null
    ) =>
        new(
            addresses,
            [.. processIds.Select(id => (Process?)Process.GetProcessById(id))],
            dataFolder,
            false,
            developer,
            startedHere: false,
            postgres is null ? null : PostgresSchema.Existing(postgres)
        );

    /// <summary>
    /// Starts the server that was built beside this tool on free ports of loopback, in a new data folder unless one is given,
    /// with the cheat calls open and no limit on sign-ups that the run would meet. On SQLite one process; with a PostgreSQL
    /// database, as many as asked, all on a new schema of that database that the run drops at the end, and all with the same
    /// data folder, which holds the key that they share.
    /// </summary>
    public static async Task<ServerUnderLoad> StartAsync(
        string? dataFolder,
        TimeSpan patience,
        int processes = 1,
        string? postgres = null
    )
    {
        if (postgres is null && processes != 1)
            throw new ArgumentException("Several servers share a PostgreSQL database; a SQLite file has one.");
        var owns = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("quarrin-load-").FullName;
        var schema = postgres is null ? null : PostgresSchema.Create(postgres);
        List<Process?> started = [];
        List<Uri> addresses = [];
        try
        {
            // One after another: the first makes the key and the tables that the others find.
            for (var index = 0; index < processes; index++)
            {
                var (process, address) = await StartOneAsync(dataFolder, schema?.ConnectionString, patience);
                started.Add(process);
                addresses.Add(address);
            }
            return new(addresses, started, dataFolder, owns, developer: true, startedHere: true, schema);
        }
        catch
        {
            foreach (var process in started.OfType<Process>())
            {
                process.Kill(entireProcessTree: true);
                process.Dispose();
            }
            schema?.Drop();
            throw;
        }
    }

    private static async Task<(Process, Uri)> StartOneAsync(string dataFolder, string? postgres, TimeSpan patience)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quarrin.LocalBackend.dll"));
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(dataFolder);
        foreach (var argument in (string[])["--port", "0", "--payment-page-port", "0", "--developer", "--no-residents"])
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--sign-ups-per-minute");
        start.ArgumentList.Add(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (postgres is not null)
        {
            // The environment keeps the password out of the list of processes.
            start.Environment["QUARRIN_SERVER_POSTGRES"] = postgres;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var lastLines = new Queue<string>();
        // The server writes a line for every call; reading them all keeps it from blocking on a full pipe.
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            if (!listening.Task.IsCompleted)
            {
                lock (lastLines)
                {
                    lastLines.Enqueue(text);
                    if (lastLines.Count > 20)
                        lastLines.Dequeue();
                }
                if (ListeningLine().Match(text) is { Success: true } match)
                    listening.TrySetResult(new(match.Groups[1].Value));
            }
        };
        // Where the line that says why the server cannot start goes.
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && !listening.Task.IsCompleted)
                lock (lastLines)
                    lastLines.Enqueue(text);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var ended = process.WaitForExitAsync();
            if (await Task.WhenAny(listening.Task, ended).WaitAsync(patience) == ended)
                throw new InvalidOperationException("The server ended.");
            return (process, await listening.Task);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException or TaskCanceledException)
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            string said;
            lock (lastLines)
                said = string.Join(Environment.NewLine, lastLines);
            throw new InvalidOperationException($"The server did not start listening:{Environment.NewLine}{said}", failure);
        }
    }

    /// <summary>The resident memory of each server process that the run knows.</summary>
    public IReadOnlyList<long> ResidentBytesEach()
    {
        List<long> each = [];
        foreach (var process in _processes.OfType<Process>().Where(process => !process.HasExited))
        {
            process.Refresh();
            each.Add(process.WorkingSet64);
        }
        return each;
    }

    /// <summary>The server processes' resident memory together, when the run knows them.</summary>
    public long? ResidentBytes() => ResidentBytesEach() is { Count: > 0 } each ? each.Sum() : null;

    /// <summary>The processor time that the server processes have used together, when the run knows them.</summary>
    public TimeSpan? ProcessorTime()
    {
        var known = _processes.OfType<Process>().Where(process => !process.HasExited).ToList();
        if (known.Count == 0)
            return null;
        var total = TimeSpan.Zero;
        foreach (var process in known)
        {
            process.Refresh();
            total += process.TotalProcessorTime;
        }
        return total;
    }

    /// <summary>The database with its write-ahead log, or PostgreSQL's tables with their indexes, when the run knows where.</summary>
    public long? DatabaseBytes()
    {
        if (_postgres is not null)
            return _postgres.Bytes();
        if (_dataFolder is null)
            return null;
        return Directory
            .EnumerateFiles(_dataFolder, "backend.db*")
            .Sum(file =>
            {
                try
                {
                    return new FileInfo(file).Length;
                }
                catch (IOException)
                {
                    return 0;
                }
            });
    }

    /// <summary>
    /// The size of a consistent copy of the database, which the server's own backup makes while it runs; unknown without the
    /// data folder or the server beside this tool.
    /// </summary>
    public async Task<long?> ConsistentDatabaseBytesAsync(CancellationToken stop)
    {
        if (_postgres is not null)
            return _postgres.Bytes();
        var server = Path.Combine(AppContext.BaseDirectory, "Quarrin.LocalBackend.dll");
        if (_dataFolder is null || !File.Exists(server) || !File.Exists(Path.Combine(_dataFolder, "backend.db")))
            return null;
        var copy = Path.Combine(Path.GetTempPath(), $"quarrin-load-{Guid.NewGuid():N}.db");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])[server, "--data", _dataFolder, "--backup", copy])
            start.ArgumentList.Add(argument);
        using var backup = Process.Start(start) ?? throw new InvalidOperationException("The backup did not start.");
        var said = backup.StandardOutput.ReadToEndAsync(stop);
        _ = backup.StandardError.ReadToEndAsync(stop);
        await backup.WaitForExitAsync(stop);
        try
        {
            if (backup.ExitCode != 0)
                throw new InvalidOperationException($"The database could not be copied: {await said}");
            return new FileInfo(copy).Length;
        }
        finally
        {
            File.Delete(copy);
        }
    }

    /// <summary>Whether a server process that the run knows has ended.</summary>
    public bool HasExited => _processes.OfType<Process>().Any(process => process.HasExited);

    /// <summary>
    /// Stops the servers that the run started, and removes the data folder and the schema that it made; given servers keep
    /// running.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        foreach (var process in _processes.OfType<Process>())
        {
            if (_startedHere && !process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync();
            }
            process.Dispose();
        }
        if (_startedHere)
            _postgres?.Drop();
        if (_ownsDataFolder && _dataFolder is not null)
            Directory.Delete(_dataFolder, recursive: true);
    }

    [GeneratedRegex(@"Listening on (\S+),")]
    private static partial Regex ListeningLine();
}
