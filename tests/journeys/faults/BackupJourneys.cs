/*
 * Plays a game against a server, backs up that server's data while the game is still connected,
 * then starts a second server from the copy and checks the wallet there. The backup is made by
 * launching the server's own assembly as a separate process on the same data folder. The first
 * folder and the device's save are both deleted before the restart, so the progress can only come
 * from the backup.
 */
using System.Diagnostics;
using Quarrin.Adapters.Profile;
using Quarrin.Server;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>An operator backs up a running server, as its documents say, and later starts a new one from the copy.</summary>
public sealed class BackupJourneys
{
    private const int Progress = 4321;

    [Journey]
    public void AServerStartedFromABackupOfTheRunningOneHasThePlayersProgress(Driver game)
    {
        var running = Path.Combine(game.Options.DataFolder, "own-server");
        var restored = Path.Combine(game.Options.DataFolder, "restored-server");
        var copy = Path.Combine(game.Options.DataFolder, "backup.db");
        using (var server = new ServerLossJourneys.StoppableServer(running))
        {
            game.Options = game.Options with { Server = server.Start() };
            game.Wait("Orders");
            game.Resolve<IWallet>().SetCurrency("Soft", Progress);
            // The save has to finish before the backup starts, or the copy could lack the 4321.
            game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());

            // While the game still plays on the server.
            BackUp(running, copy);
            game.Quit();
        }

        Directory.CreateDirectory(restored);
        File.Copy(copy, Path.Combine(restored, "backend.db"));
        // The backup command writes a single file, so the key is taken from the old folder, before
        // that is deleted.
        File.Copy(Path.Combine(running, "backend.key"), Path.Combine(restored, "backend.key"));
        Directory.Delete(running, recursive: true);
        Directory.Delete(Path.Combine(game.Options.DataFolder, Constants.LocalSaveFileDirectory), recursive: true);
        using (var server = new ServerLossJourneys.StoppableServer(restored))
        {
            game.Options = game.Options with { Server = server.Start() };
            game.Start();
            game.Wait("Orders");

            Assert.Equal(Progress, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
            // The amount alone would not prove that the game is connected to the restored server.
            Assert.True(game.Resolve<IOnlineModeAdapter>().IsInOnlineMode.Value);
            game.Quit();
        }
    }

    private static void BackUp(string folder, string file)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])[typeof(LocalBackend).Assembly.Location, "--data", folder, "--backup", file])
            start.ArgumentList.Add(argument);
        using var command = Process.Start(start)!;
        // Both streams are read while the process runs; a full, unread pipe would block it until
        // the 60 seconds ran out.
        var said = command.StandardOutput.ReadToEndAsync();
        var errors = command.StandardError.ReadToEndAsync();
        Assert.True(command.WaitForExit(TimeSpan.FromSeconds(60)), "The backup did not end.");
        Assert.True(command.ExitCode == 0, said.Result + errors.Result);
    }
}
