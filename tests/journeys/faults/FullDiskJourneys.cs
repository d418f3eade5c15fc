using Quarrin.Adapters.Profile;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The disk fills up under the game. The player is told that the progress is not saved, once until a save succeeds again;
/// the save from before stays whole, nothing half-written is left beside it, and with room again the next start has it.
/// </summary>
public sealed class FullDiskJourneys
{
    private const int Progress = 4321;
    private const string SaveFailed = "The game cannot save your progress on this computer*";
    private const string OfflineAndUnsaved = "The game cannot reach its server, so you are playing offline. It cannot save*";

    [Journey(Backends = Backends.Both)]
    public void ThePlayerIsToldOnceAndTheSaveFromBeforeStays(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Start();
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", Progress);
        // Twice, so that the backup holds the progress too.
        Save(game);
        Save(game);
        game.Quit();
        var before = Snapshot(game, "Saves");

        game.Logged.Allow("could not be written");
        using (new FillingDisk())
        {
            game.Start();
            if (game.Options.Offline)
            {
                // A save fails while the region loads; offline by the player's choice, only the disk's own notice tells it.
                TakeTheNotice(game);
                Assert.False(game.Sees("NoInternetPopup"));
            }
            else
            {
                game.Wait("Orders");
                Save(game);
                TakeTheNotice(game);
            }
            game.Wait("Orders");
            // Told once: the saves that fail after it say nothing more.
            Save(game);
            game.Wait(TimeSpan.FromSeconds(1));
            Assert.False(game.Sees(SaveFailed));
            game.Quit();
        }
        Assert.Equal(before, Snapshot(game, "Saves"));
        Assert.Empty(Directory.GetFiles(game.Options.DataFolder, "*.tmp", SearchOption.AllDirectories));

        game.Start();
        game.Wait("Orders");
        Assert.Equal(Progress, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        Assert.False(game.Sees(SaveFailed));

        // A save that succeeds in between makes the next failure news again.
        using (var disk = new FillingDisk())
        {
            Save(game);
            TakeTheNotice(game);
            disk.IsFull = false;
            Save(game);
            disk.IsFull = true;
            Save(game);
            TakeTheNotice(game);
        }
        game.Quit();
    }

    /// <summary>
    /// The disk fills, and then the server is lost: both are true, and the player reads them one at a time. The server's notice waits
    /// until the disk's is closed, and then says that the progress is not kept.
    /// </summary>
    [Journey]
    public void AFullDiskAndThenALostServerAreToldOneAtATime(Driver game)
    {
        using var server = new ServerLossJourneys.StoppableServer(Path.Combine(game.Options.DataFolder, "own-server"));
        game.Options = game.Options with { Server = server.Start() };
        game.Wait("Orders");
        foreach (var expected in (string[])["connection-loss", "Connection lost", "RpcException", "could not be written"])
            game.Logged.Allow(expected);

        using (new FillingDisk())
        {
            Save(game);
            game.Wait(SaveFailed);
            // Going to the background saves on the server too, which is gone now.
            server.Stop();
            game.Blur();
            game.Focus();
            for (var frame = 0; frame < 250; frame++)
            {
                Assert.False(game.Sees("NoInternetPopup"), "The offline notice came over the disk's.");
                game.Step();
            }
            TakeTheNotice(game);
            game.Wait(OfflineAndUnsaved);
            Assert.False(game.Sees(SaveFailed));
            game.Click("Play offline");
            game.WaitGone("NoInternetPopup");
            game.Wait(TimeSpan.FromSeconds(2));
            Assert.False(game.Sees(SaveFailed), "The disk's notice came again, though the offline one said it.");
        }
    }

    private static void TakeTheNotice(Driver game)
    {
        game.Wait(SaveFailed);
        game.Click("Notice > OK");
        game.WaitGone(SaveFailed);
    }

    private static void Save(Driver game)
    {
        game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());
        SaveFileWriter.WaitUntilIdle();
    }

    private static Dictionary<string, string> Snapshot(Driver game, string folder) =>
        Directory
            .GetFiles(Path.Combine(game.Options.DataFolder, folder))
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));

    /// <summary>Every file that the game writes whole fails as on a full disk: it is created, and its first write throws.</summary>
    private sealed class FillingDisk : IDisposable
    {
        private readonly Func<string, FileStreamOptions, Stream> _real = AtomicFile.Open;

        public FillingDisk() => AtomicFile.Open = (path, options) => IsFull ? new FullFile(path, options) : _real(path, options);

        public bool IsFull { get; set; } = true;

        public void Dispose() => AtomicFile.Open = _real;
    }

    private sealed class FullFile(string path, FileStreamOptions options) : FileStream(path, options)
    {
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
    }
}
