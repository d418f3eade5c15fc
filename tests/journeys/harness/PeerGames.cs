using System.Globalization;
using Quarrin.Server;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// A backend that runs by itself on the journey's clock, for the journey's game and the games that play beside it in processes of
/// their own. They tell each other where they are by signal files, each holding the time of the game that wrote it, so that the
/// others can follow its clock.
/// </summary>
internal sealed class SharedBackend : IDisposable
{
    private readonly LocalBackend _backend;

    private SharedBackend(LocalBackend backend, string signals)
    {
        _backend = backend;
        Signals = signals;
    }

    public Uri Address => _backend.Address;

    /// <summary>The folder of the signal files.</summary>
    public string Signals { get; }

    /// <summary>
    /// Starts the backend in a folder of the journey's data folder, without season passes, which would come between the players
    /// and their clans, and points the journey's game at it.
    /// </summary>
    /// <param name="developer">Lets the developer's cheats through, such as the clan war's points.</param>
    public static SharedBackend Start(Driver game, bool developer = false)
    {
        var signals = Directory.CreateDirectory(Path.Combine(game.Options.DataFolder, "signals")).FullName;
        var folder = Directory.CreateDirectory(Path.Combine(game.Options.DataFolder, "shared-server")).FullName;
        File.WriteAllText(Path.Combine(folder, "PassSchedule.json"), """{"Periods": []}""");
        var backend = LocalBackend
            .StartAsync(
                new LocalBackendOptions
                {
                    DataFolder = folder,
                    Residents = false,
                    Developer = developer,
                    Clock = game.Time,
                }
            )
            .GetAwaiter()
            .GetResult();
        game.Options = game.Options with { Server = backend.Address, Cheats = developer || game.Options.Cheats };
        return new(backend, signals);
    }

    /// <summary>
    /// Starts another player's game in a process of its own, on a data folder of its own, at this game's time; the test program
    /// hands the arguments to the journey's <c>Play</c>, which ends with <see cref="PeerGames.Play"/>.
    /// </summary>
    public ChildProcess Peer(Driver game, string journey, string name, string part, params string[] more) =>
        ChildProcess.OfTests([
            journey,
            Path.Combine(game.Options.DataFolder, name),
            Address.ToString(),
            Signals,
            part,
            PeerGames.Ticks(game.Time.GetUtcNow()),
            .. more,
        ]);

    /// <summary>Writes the signal with this game's time, for the others to follow.</summary>
    public void Signal(string name, Driver game) => PeerGames.Signal(Signals, name, game);

    /// <summary>The other games play in real time, so this one waits for them by the wall clock, and stops at once when one failed.</summary>
    public void RealWait(Driver game, Func<bool> condition, string what) => PeerGames.RealWait(game, condition, what, Signals);

    /// <summary>Lets the other game play its part to the end, while this one plays on; its failure fails the journey.</summary>
    public void Ended(Driver game, ChildProcess peer)
    {
        var ended = Task.Run(() => peer.Ended(PeerGames.Patience * 2));
        PeerGames.RealWait(game, () => ended.IsCompleted, "the other player to finish");
        var (code, _, errors) = ended.GetAwaiter().GetResult();
        Assert.True(code == 0, errors);
    }

    public void Dispose() => _backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
}

/// <summary>What a game that plays beside a journey's own needs: its start, its waits and its signals.</summary>
internal static class PeerGames
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    /// <summary>
    /// Plays another player's part in this process, from the journey's time, and tells how it went: 0 when it played to its end
    /// and logged no error. A failure leaves its reason in a signal file, where the journey's game finds it, and its picture.
    /// </summary>
    /// <param name="cheats">Lets the developer's cheats through, as the backend's own developer switch does.</param>
    public static int Play(
        string folder,
        string server,
        string signals,
        string part,
        string startTicks,
        Action<Driver> play,
        bool cheats = false
    )
    {
        // Nobody reads this process's output while it plays, so a full pipe must not stop it.
        Console.SetOut(TextWriter.Null);
        var start = new DateTimeOffset(long.Parse(startTicks, CultureInfo.InvariantCulture), TimeSpan.Zero);
        using var game = new Driver(new(folder, Server: new Uri(server), Cheats: cheats), start);
        try
        {
            play(game);
            game.Quit();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure.Message);
            File.WriteAllText(Path.Combine(signals, "failure-" + part), failure.Message);
            game.Shot(Path.Combine(Path.GetDirectoryName(folder)!, "peer-" + part + ".png"));
            return 1;
        }
        game.Logged.Unexpected.ToList().ForEach(Console.Error.WriteLine);
        return game.Logged.Unexpected.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays until the condition holds, by the wall clock as well as the game's; with the signals, it stops at once when another
    /// game failed.
    /// </summary>
    public static void RealWait(Driver game, Func<bool> condition, string what, string? signals = null) =>
        game.WaitInRealTime(
            () =>
            {
                if (signals is not null && Directory.EnumerateFiles(signals, "failure-*").FirstOrDefault() is { } failure)
                    throw new InvalidOperationException(
                        $"Another player failed while this one waited for {what}: {File.ReadAllText(failure)}"
                    );
                return condition();
            },
            Patience,
            what
        );

    /// <summary>Waits for another game's signal, and jumps this game's clock to the time that it holds.</summary>
    public static void Follow(Driver game, string signals, string name)
    {
        var signal = Path.Combine(signals, name);
        RealWait(game, () => File.Exists(signal), $"the signal \"{name}\"");
        var target = new DateTimeOffset(long.Parse(File.ReadAllText(signal), CultureInfo.InvariantCulture), TimeSpan.Zero);
        var gap = target - game.Time.GetUtcNow();
        if (gap > TimeSpan.Zero)
            game.Skip(gap);
        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>Written aside and moved into place, so that a game that follows never reads a signal half written.</summary>
    public static void Signal(string signals, string name, Driver game)
    {
        var aside = Path.Combine(signals, $".{name}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}");
        File.WriteAllText(aside, Ticks(game.Time.GetUtcNow()));
        File.Move(aside, Path.Combine(signals, name), overwrite: true);
    }

    public static string Ticks(DateTimeOffset time) => time.UtcTicks.ToString(CultureInfo.InvariantCulture);
}
