using System.Diagnostics;
using System.Text.RegularExpressions;
using Npgsql;

namespace Quarrin.LoadRun;

/// <summary>The server that the run loads: one that it started itself, or one that runs already at an address.</summary>
public sealed partial class ServerUnderLoad : IAsyncDisposable
{
    private readonly Process? _process;
    private readonly string? _dataFolder;
    private readonly string? _postgres;
    private readonly bool _ownsDataFolder;
    private readonly bool _startedHere;

    private ServerUnderLoad(
        Uri address,
        Process? process,
        string? dataFolder,
        bool ownsDataFolder,
        bool developer,
        bool startedHere,
        string? postgres
    )
    {
        _startedHere = startedHere;
        _postgres = postgres;
        Address = address;
        _process = process;
        _dataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        Developer = developer;
    }

    public Uri Address { get; }

    /// <summary>Whether the server allows the cheat calls, with which the run moves the clan war to its event.</summary>
    public bool Developer { get; }

    /// <summary>
    /// A server that runs already; the process and data folder, when given, let the run measure it, and so does the connection
    /// string of a server that keeps its data in PostgreSQL.
    /// </summary>
    public static ServerUnderLoad Attach(
        Uri address,
        int? processId,
        string? dataFolder,
        bool developer,
        string? postgres = null
    ) =>
        new(
            address,
            processId is { } id ? Process.GetProcessById(id) : null,
            dataFolder,
            false,
            developer,
            startedHere: false,
            postgres
        );

    /// <summary>
    /// Starts the server that was built beside this tool on a free port of loopback, in a new data folder unless one is given,
    /// with the cheat calls open and no limit on sign-ups that the run would meet; with a connection string, on that PostgreSQL
    /// database.
    /// </summary>
    public static async Task<ServerUnderLoad> StartAsync(string? dataFolder, TimeSpan patience, string? postgres = null)
    {
        var owns = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("quarrin-load-").FullName;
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
            // In the environment, where other users of the machine do not read the password.
            start.Environment["QUARRIN_SERVER_POSTGRES"] = postgres;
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
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var ended = process.WaitForExitAsync();
            if (await Task.WhenAny(listening.Task, ended).WaitAsync(patience) == ended)
                throw new InvalidOperationException("The server ended.");
            var address = await listening.Task;
            return new(address, process, dataFolder, owns, developer: true, startedHere: true, postgres);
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

    /// <summary>The server process's resident memory, when the run knows the process.</summary>
    public long? ResidentBytes()
    {
        if (_process is null || _process.HasExited)
            return null;
        _process.Refresh();
        return _process.WorkingSet64;
    }

    /// <summary>The processor time that the server's process has used, when the run knows the process.</summary>
    public TimeSpan? ProcessorTime()
    {
        if (_process is null || _process.HasExited)
            return null;
        _process.Refresh();
        return _process.TotalProcessorTime;
    }

    /// <summary>The database with its write-ahead log, when the run knows the data folder; PostgreSQL's size of the database.</summary>
    public long? DatabaseBytes()
    {
        if (_postgres is not null)
            return PostgresBytes();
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
            return PostgresBytes();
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

    /// <summary>What PostgreSQL counts for the database on its disk, its indexes included.</summary>
    private long PostgresBytes()
    {
        using var connection = new NpgsqlConnection(_postgres);
        connection.Open();
        using var size = new NpgsqlCommand("SELECT pg_database_size(current_database())", connection);
        return (long)size.ExecuteScalar()!;
    }

    public bool HasExited => _process?.HasExited ?? false;

    /// <summary>Stops a server that the run started, and removes the data folder that it made; a given server keeps running.</summary>
    public async ValueTask DisposeAsync()
    {
        if (_process is null)
            return;
        if (_startedHere && !_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
        if (_ownsDataFolder && _dataFolder is not null)
            Directory.Delete(_dataFolder, recursive: true);
    }

    [GeneratedRegex(@"Listening on (\S+),")]
    private static partial Regex ListeningLine();
}
