namespace Quarrin.Tests.Journeys;

/// <summary>
/// The disk under the built-in backend's data fills while the game plays: the game, driven from a script, in a mount namespace
/// of its own with a small filesystem in memory on that folder alone.
/// </summary>
public sealed class BuiltInBackendDiskTests
{
    // Room for the backend's start, and for little more: its writes while the game plays fill the rest. The start needs some
    // 550 to 600 KB of it, and thirty saves fill 1 MB and more, so the room that the filler leaves lies well between the two.
    private const string Size = "1600k";
    private const string Filler = "750000";

    // Each save meets the full disk: the backend tells its outage once, the game each lost call, every one in a line without a
    // stack, and the game still closes, with what the backend could not move into its database kept beside it.
    [OwnFilesystemFact]
    public async Task AFullDiskUnderTheBuiltInBackendIsToldInLinesWithoutAStackAndTheGameStillCloses()
    {
        using var folder = new TemporaryFolder();
        var server = Path.Combine(folder.Path, "server");
        Directory.CreateDirectory(server);
        var script = Path.Combine(folder.Path, "script.txt");
        File.WriteAllLines(
            script,
            [
                "wait Orders",
                "allow Connection lost",
                "allow connection-loss",
                "allow The server cannot reach its data",
                "allow disk is full",
                .. Enumerable.Repeat<string[]>(["blur", "wait 2s", "focus", "wait 2s"], 30).SelectMany(steps => steps),
            ]
        );
        using var game = new ChildProcess(
            "unshare",
            [
                "--mount",
                "--map-root-user",
                "sh",
                "-c",
                $"mount -t tmpfs -o size={Size} tmpfs \"$0\" && head -c {Filler} /dev/zero > \"$0/filler\" && exec \"$@\"",
                server,
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                Path.Combine(AppContext.BaseDirectory, "Quarrin.Drive.dll"),
                "--data-dir",
                folder.Path,
                script,
            ]
        );

        var (code, output, errors) = await game.EndedWithin(TimeSpan.FromMinutes(2));

        var log = File.ReadAllLines(Path.Combine(folder.Path, "game.log"));
        Assert.Contains(
            log,
            line =>
                line.EndsWith(
                    "Exception: SqliteException: SQLite Error 13: 'database or disk is full'.",
                    StringComparison.Ordinal
                )
        );
        Assert.Contains(log, line => line.EndsWith("Error: [GRPC] Connection lost", StringComparison.Ordinal));
        var stacks = log.Count(line => line.StartsWith("   at ", StringComparison.Ordinal));
        Assert.True(
            stacks == 0,
            $"The log took {stacks} lines of stacks:\n{string.Join('\n', log.Where(line => line.StartsWith("   at ", StringComparison.Ordinal)).Take(20))}"
        );
        Assert.True(code == 0, output + errors);
    }
}

/// <summary>A test that needs a filesystem of its own, which only a process that may mount one can have.</summary>
public sealed class OwnFilesystemFactAttribute : FactAttribute
{
    public OwnFilesystemFactAttribute()
    {
        if (!Quarrin.Tests.Support.OwnFilesystems.CanMount)
            Skip = "This machine lets no process mount a filesystem of its own (unshare --mount).";
    }
}
