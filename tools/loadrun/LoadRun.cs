using System.Diagnostics;
using System.Globalization;

namespace Quarrin.LoadRun;

/// <summary>What a run may do: how far it ramps, how fast, and where it stops.</summary>
public sealed record LoadOptions
{
    public int MaxPlayers { get; init; } = 3000;
    public TimeSpan MaxDuration { get; init; } = TimeSpan.FromMinutes(3);
    public int PlayersPerStep { get; init; } = 100;
    public TimeSpan StepLength { get; init; } = TimeSpan.FromSeconds(10);
    public double LimitMilliseconds { get; init; } = 250;

    /// <summary>A kind with fewer calls in a step says too little about its 99th percentile to stop the run.</summary>
    public int LeastCallsForLimit { get; init; } = 20;

    /// <summary>One clan for this many players; they join the clans that the run founds first, which take part in the event.</summary>
    public int PlayersPerClan { get; init; } = 25;

    public Pace Pace { get; init; } =
        new(
            Save: TimeSpan.FromSeconds(30),
            Chat: TimeSpan.FromSeconds(60),
            ClanMenu: TimeSpan.FromSeconds(60),
            Browse: TimeSpan.FromSeconds(120),
            War: TimeSpan.FromSeconds(60)
        );
}

/// <summary>One step of the ramp: the players then, what the calls did, and the server's memory and database.</summary>
/// <param name="ServerCores">How many of the machine's cores the server processes kept busy through the step, on average, together.</param>
/// <param name="ResidentBytes">The server processes' memory together.</param>
/// <param name="ResidentBytesEach">Each server process's memory, in the order of their addresses.</param>
public sealed record StepFigures(
    int Players,
    TimeSpan At,
    IReadOnlyList<KindFigures> Kinds,
    double? ServerCores,
    long? ResidentBytes,
    long? DatabaseBytes,
    string? Limit,
    IReadOnlyList<long> ResidentBytesEach
);

/// <summary>The whole run: its steps, how many players the server held, and why it stopped.</summary>
/// <remarks>The database's sizes at the start and the end are those of a consistent copy, without the write-ahead log's slack.</remarks>
public sealed record LoadReport(
    IReadOnlyList<StepFigures> Steps,
    int PlayersHeld,
    string Stopped,
    long? DatabaseAtStart,
    long? DatabaseAtEnd,
    int SaveBytes
)
{
    public StepFigures? LastHeld => Steps.LastOrDefault(step => step.Limit is null);

    /// <summary>How much the database grew for each player, from the start to the last step.</summary>
    public double? DatabaseBytesPerPlayer =>
        Steps.LastOrDefault() is { Players: > 0 } last && DatabaseAtStart is { } start && DatabaseAtEnd is { } end
            ? (double)(end - start) / last.Players
            : null;

    public int Failures => Steps.Sum(step => step.Kinds.Sum(kind => kind.Failed));
}

/// <summary>Adds players step by step until a call's 99th percentile passes the limit, a call fails, or the bounds are reached.</summary>
public static class LoadRunner
{
    public static async Task<LoadReport> RunAsync(
        ServerUnderLoad server,
        LoadOptions options,
        TextWriter output,
        CancellationToken stop
    )
    {
        var save = RealSave();
        var timings = new Timings();
        var clock = Stopwatch.StartNew();
        var databaseAtStart = await server.ConsistentDatabaseBytesAsync(stop);
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stop);
        List<SimulatedPlayer> players = [];
        List<Task> playing = [];
        List<StepFigures> steps = [];
        var stopped = "";
        output.WriteLine(
            $"Loading {string.Join(", ", server.Addresses)} with up to {options.MaxPlayers} players, {options.PlayersPerStep} more every {options.StepLength.TotalSeconds:0} s, for at most {options.MaxDuration.TotalMinutes:0.#} min; a save is {save.Length} bytes."
        );
        try
        {
            var founders = await FoundClansAsync(server, options, save, timings, end.Token);
            players.AddRange(founders);
            playing.AddRange(founders.Select(player => player.PlayAsync(end.Token)));
            timings.Take(clock.Elapsed); // The clans' set-up is no step of the ramp, nor of its time.
            var rampStart = clock.Elapsed;
            var windowStart = clock.Elapsed;
            var busyBefore = server.ProcessorTime();
            while (true)
            {
                // Once all play, the steps go on without more players until the time is over.
                var adding = Math.Min(options.PlayersPerStep, options.MaxPlayers - players.Count);
                var joining = Enumerable
                    .Range(players.Count, adding)
                    .Select(number => new SimulatedPlayer(number, server.AddressFor(number), save, options.Pace, timings))
                    .ToList();
                players.AddRange(joining);
                // They arrive one after another through the step, as players do, not all in one moment.
                var apart = options.StepLength / Math.Max(1, adding);
                playing.AddRange(joining.Select((player, index) => JoinAsync(player, apart * index, end.Token)));
                var left = options.MaxDuration - (clock.Elapsed - rampStart);
                await Task.Delay(left < options.StepLength ? left : options.StepLength, end.Token);

                var window = clock.Elapsed - windowStart;
                windowStart = clock.Elapsed;
                var kinds = timings.Take(window);
                var limit = steps.Count == 0 ? null : LimitReached(kinds, options, server);
                var busy = server.ProcessorTime();
                var cores = (busy - busyBefore) / window;
                busyBefore = busy;
                var memory = server.ResidentBytesEach();
                var step = new StepFigures(
                    players.Count,
                    clock.Elapsed,
                    kinds,
                    cores,
                    memory.Count > 0 ? memory.Sum() : null,
                    server.DatabaseBytes(),
                    limit,
                    memory
                );
                steps.Add(step);
                output.WriteLine(Summary(step));
                if (limit is not null)
                {
                    stopped = limit;
                    break;
                }
                // What is left of the time, if less than half a step, would make a window too short to tell anything.
                if (clock.Elapsed - rampStart >= options.MaxDuration - options.StepLength / 2)
                {
                    stopped =
                        players.Count >= options.MaxPlayers
                            ? $"all {options.MaxPlayers} players played until the run's {options.MaxDuration.TotalMinutes:0.#} minutes were over"
                            : $"the run's {options.MaxDuration.TotalMinutes:0.#} minutes are over";
                    break;
                }
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            stopped = "stopped by the operator";
        }
        finally
        {
            await end.CancelAsync();
            await Task.WhenAll(playing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            foreach (var player in players)
                player.Dispose();
        }
        var held = steps.LastOrDefault(step => step.Limit is null)?.Players ?? 0;
        var report = new LoadReport(
            steps,
            held,
            stopped,
            databaseAtStart,
            await server.ConsistentDatabaseBytesAsync(CancellationToken.None),
            save.Length
        );
        Print(report, output);
        return report;
    }

    /// <summary>The save of a player some way into the game, as the game wrote it.</summary>
    public static string RealSave()
    {
        using var stream = typeof(LoadRunner).Assembly.GetManifestResourceStream("save.json")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static async Task JoinAsync(SimulatedPlayer player, TimeSpan after, CancellationToken stop)
    {
        try
        {
            await Task.Delay(after, stop);
            await player.SignUpAsync(stop);
        }
        catch (Exception failure) when (failure is RpcException or OperationCanceledException)
        {
            return;
        }
        await player.PlayAsync(stop);
    }

    /// <summary>
    /// Founds the clans that the players join. On a server with the cheat calls the war is moved to registration first, the
    /// clans' bars are filled, and the event starts, so that their players meet orders at once.
    /// </summary>
    private static async Task<List<SimulatedPlayer>> FoundClansAsync(
        ServerUnderLoad server,
        LoadOptions options,
        string save,
        Timings timings,
        CancellationToken stop
    )
    {
        var count = Math.Max(1, (options.MaxPlayers + options.PlayersPerClan - 1) / options.PlayersPerClan);
        var founders = Enumerable
            .Range(0, Math.Min(count, options.MaxPlayers))
            .Select(number => new SimulatedPlayer(number, server.AddressFor(number), save, options.Pace, timings))
            .ToList();
        await Task.WhenAll(founders.Select(founder => founder.SignUpAsync(stop)));
        if (server.Developer)
            await founders[0].Cheats.StartExpRegistrationAsync(new(), founders[0].As, cancellationToken: stop);
        // Names run on from the time, so that a second run on the same database finds its own free.
        var series = DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond % 10_000 * 10_000;
        await Task.WhenAll(
            founders.Select(founder => founder.FoundAsync(ClanName(series + founder.Number), register: server.Developer, stop))
        );
        if (server.Developer)
        {
            await founders[0].Cheats.StartExpEventAsync(new(), founders[0].As, cancellationToken: stop);
            // The event's first call puts the clans on maps, by the points for the members they have then.
            await founders[0].MenuAsync(stop);
        }
        return founders;
    }

    /// <summary>A name of letters alone, which the clans' rules take whatever they count.</summary>
    private static string ClanName(long number)
    {
        var name = "Q";
        for (; number > 0 || name.Length < 2; number /= 26)
            name += (char)('a' + number % 26);
        return name;
    }

    private static string? LimitReached(IReadOnlyList<KindFigures> kinds, LoadOptions options, ServerUnderLoad server)
    {
        if (server.HasExited)
            return "the server's process ended";
        if (kinds.FirstOrDefault(kind => kind.Failed > 0) is { } failing)
            return $"{failing.Kind} failed {failing.Failed} times ({failing.LastFailure})";
        if (
            kinds
                .Where(kind => kind.Calls >= options.LeastCallsForLimit)
                .FirstOrDefault(kind => kind.P99Milliseconds > options.LimitMilliseconds) is
            { } slow
        )
            return $"{slow.Kind}'s 99th percentile is {slow.P99Milliseconds:0} ms";
        return null;
    }

    private static string Summary(StepFigures step)
    {
        var calls = step.Kinds.Sum(kind => kind.PerSecond);
        var worst = step.Kinds.MaxBy(kind => kind.P99Milliseconds);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{step.At.TotalSeconds, 6:0} s  {step.Players, 6} players  {calls, 8:0.0} calls/s  slowest p99 {worst?.P99Milliseconds ?? 0, 6:0} ms ({worst?.Kind})  server {step.ServerCores:0.00} cores, {Memory(step)}  database {Megabytes(step.DatabaseBytes)}{(step.Limit is null ? "" : "  LIMIT: " + step.Limit)}"
        );
    }

    private static void Print(LoadReport report, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"Stopped: {report.Stopped}.");
        output.WriteLine($"Players held: {report.PlayersHeld}");
        if (report.LastHeld is { } held)
        {
            output.WriteLine($"At {held.Players} players, the last step under the limit:");
            Table(held, output);
        }
        if (report.Steps.LastOrDefault() is { Limit: not null } limit)
        {
            output.WriteLine($"At {limit.Players} players, where the limit was reached:");
            Table(limit, output);
        }
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Database, as a consistent copy: {Megabytes(report.DatabaseAtStart)} at the start, {Megabytes(report.DatabaseAtEnd)} at the end, {report.DatabaseBytesPerPlayer / 1024:0.0} KiB per player"
            )
        );
        output.WriteLine($"Failures: {report.Failures}");
    }

    private static void Table(StepFigures step, TextWriter output)
    {
        output.WriteLine(
            $"  {"call", -30} {"calls/s", 9} {"p50 ms", 8} {"p99 ms", 8} {"refused", 8} {"failed", 7} {"pushed/s", 9}"
        );
        foreach (var kind in step.Kinds.Where(kind => kind.Calls > 0 || kind.Failed > 0 || kind.ReceivedPerSecond > 0))
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"  {kind.Kind, -30} {kind.PerSecond, 9:0.0} {kind.P50Milliseconds, 8:0.0} {kind.P99Milliseconds, 8:0.0} {kind.Refused, 8} {kind.Failed, 7} {kind.ReceivedPerSecond, 9:0.0}"
                )
            );
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  {"all", -30} {step.Kinds.Sum(kind => kind.PerSecond), 9:0.0}   server {step.ServerCores:0.00} cores, memory {Memory(step)}, database {Megabytes(step.DatabaseBytes)}"
            )
        );
    }

    /// <summary>The memory of the one server, or of several together and then of each.</summary>
    private static string Memory(StepFigures step) =>
        step.ResidentBytesEach.Count > 1
            ? $"{Megabytes(step.ResidentBytes)} ({string.Join(" + ", step.ResidentBytesEach.Select(bytes => Megabytes(bytes)))})"
            : Megabytes(step.ResidentBytes);

    private static string Megabytes(long? bytes) =>
        bytes is { } known ? string.Create(CultureInfo.InvariantCulture, $"{known / 1048576.0:0.0} MiB") : "unknown";
}
