namespace Quarrin.Tests.Server;

public sealed class BackupTests : BackendTest
{
    private const int Players = 4;

    [SqliteFact]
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
        while (saved.Sum() < Players * 20)
            await Task.Delay(10);
        var (code, output) = await BackUpAsync(PathOf("data"), PathOf("copy.db"));
        await stop.CancelAsync();
        await Task.WhenAll(load);
        Assert.True(code == 0, output);
        Assert.True(saved.All(count => count > 20), "the load did not run");

        Directory.CreateDirectory(PathOf("restored"));
        File.Copy(PathOf("copy.db"), PathOf("restored/backend.db"));
        File.Copy(PathOf("data/backend.key"), PathOf("restored/backend.key"));
        await RestartAsync(Options with { DataFolder = PathOf("restored") });

        for (var i = 0; i < Players; i++)
        {
            var restored = await SignInAsync($"device-{i}");
            Assert.Equal(players[i].Profile.Id, restored.Profile.Id);
            var round = int.Parse(restored.Persistent.Split(':')[2].TrimEnd('}'));
            Assert.Equal(Progress(i, round), restored.Persistent);
            Assert.InRange(round, 1, saved[i]);
        }
    }

    [SqliteFact]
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
