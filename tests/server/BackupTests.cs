using System.Globalization;

namespace Quarrin.Tests.Server;

/// <summary>The operator's backup copies the SQLite file of a running server, so these tests keep their data in SQLite in every run.</summary>
public sealed class BackupTests : BackendTest
{
    private const int Players = 4;

    protected override bool KeepsDataInPostgres => false;

    [Fact]
    public async Task ABackupOfARunningServerUnderLoadStartsAServerWithEveryonesProgress()
    {
        var players = new DtoCreateProfileResponse[Players];
        for (var i = 0; i < Players; i++)
        {
            players[i] = await SignInAsync($"device-{i}");
            await SaveAsync(players[i], Progress(i, 0));
        }

        // Each player saves over and over while the copy is made, from another process as an operator would.
        using var stop = new CancellationTokenSource(Patience);
        var saved = new int[Players];
        var load = Enumerable.Range(0, Players).Select(i => SaveUntilAsync(players[i], i, saved, stop.Token)).ToArray();
        // Every player, not only the sum of them: on a busy machine one player's saves can lag far behind the others'.
        while (saved.Min() <= 20)
            await Task.Delay(10);
        var (code, output) = await BackUpAsync(PathOf("data"), PathOf("copy.db"));
        await stop.CancelAsync();
        await Task.WhenAll(load);
        Assert.True(code == 0, output);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathOf("copy.db")));

        Directory.CreateDirectory(PathOf("restored"));
        File.Copy(PathOf("copy.db"), PathOf("restored/backend.db"));
        File.Copy(PathOf("data/backend.key"), PathOf("restored/backend.key"));
        await RestartAsync(Options with { DataFolder = PathOf("restored") });

        for (var i = 0; i < Players; i++)
        {
            var restored = await SignInAsync($"device-{i}");
            Assert.Equal(players[i].Profile.Id, restored.Profile.Id);
            var round = int.Parse(restored.Persistent.Split(':')[2].TrimEnd('}'), CultureInfo.InvariantCulture);
            Assert.Equal(Progress(i, round), restored.Persistent);
            Assert.InRange(round, 1, saved[i]);
        }
    }

    [Fact]
    public async Task ABackupOfAFolderWithoutADatabaseFailsAndWritesNothing()
    {
        var (code, output) = await BackUpAsync(PathOf("nothing"), PathOf("copy.db"));

        Assert.Equal(1, code);
        Assert.Contains("no database", output);
        Assert.False(File.Exists(PathOf("copy.db")));
    }

    private static string Progress(int player, int round) => $"{{\"player\":{player},\"round\":{round}}}";

    private async Task SaveUntilAsync(DtoCreateProfileResponse player, int index, int[] saved, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            await SaveAsync(player, Progress(index, saved[index] + 1));
            Interlocked.Increment(ref saved[index]);
        }
    }

    private static Task<(int Code, string Output)> BackUpAsync(string folder, string file) =>
        ServerCommand.RunAsync(["--backup", file], new() { ["QUARRIN_SERVER_DATA"] = folder });
}
