using System.Diagnostics;
using Quarrin.Adapters.Profile;
using Quarrin.Server;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The backend goes away, hangs and comes back while the player plays on.</summary>
public sealed class BackendOutageJourneys
{
    /// <summary>How many outages the long run plays, ten at most within the time limit; CI plays one.</summary>
    public const string OutagesVariable = "QUARRIN_OUTAGES";

    private static int Outages => int.TryParse(Environment.GetEnvironmentVariable(OutagesVariable), out var many) ? many : 1;

    [Journey]
    public void PlayGoesOnWhileTheBackendIsGoneOrHangsAndTheProgressReachesItOnceBack(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Logged.Allow("DeadlineExceeded");
        // The streams write each lost connection to the log as they end, and so does a subscription that cannot be sent.
        game.Logged.Allow("StatusCode=\"Unavailable\"");
        game.Logged.Allow("HTTP/2 connection could not be established");
        // A subscription written as the link is cut fails in the transport, before the call has a status.
        game.Logged.Allow("The request was aborted");
        var folder = game.Options.DataFolder;
        using var backend = Start(folder, game);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        game.Wait("Orders");
        var wallet = game.Resolve<IWallet>();
        var save = game.Resolve<ISaveProfileUseCase>();

        var soft = 1000;
        for (var outage = 0; outage < Outages; outage++)
        {
            link.Cut();
            PlayFor(game, TimeSpan.FromSeconds(8));
            wallet.SetCurrency("Soft", ++soft);
            Saves(game, save);
            AtHud(game);

            link.Hang();
            PlayFor(game, TimeSpan.FromSeconds(8));
            wallet.SetCurrency("Soft", ++soft);
            Saves(game, save);
            AtHud(game);

            link.Mend();
            PlayFor(game, TimeSpan.FromSeconds(8));
            AtHud(game);
        }
        game.Quit();

        // Without the device's save, the progress can only come from the backend.
        Directory.Delete(Path.Combine(folder, Constants.LocalSaveFileDirectory), recursive: true);
        game.Start();
        game.Wait("Orders");
        Assert.Equal(soft, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    private static Backend Start(string folder, Driver game) =>
        new(
            LocalBackend
                .StartAsync(new() { DataFolder = Path.Combine(folder, "server"), Clock = game.Time })
                .GetAwaiter()
                .GetResult()
        );

    /// <summary>Plays frames for that much real time, since the network's time-outs run on the real clock. No frame waits for the network.</summary>
    private static void PlayFor(Driver game, TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        var longest = TimeSpan.Zero;
        while (clock.Elapsed < time)
        {
            var frame = Stopwatch.StartNew();
            game.Step();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            Thread.Sleep(5);
        }
        Assert.True(longest < TimeSpan.FromSeconds(1), $"A frame took {longest}.");
    }

    /// <summary>The device's save lands at once, whatever the backend does.</summary>
    private static void Saves(Driver game, ISaveProfileUseCase save)
    {
        save.Save();
        Assert.True(SaveFileWriter.WaitUntilIdle());
        game.Step();
    }

    /// <summary>Whatever the game says of the connection, the player can get back to the HUD.</summary>
    private static void AtHud(Driver game)
    {
        if (game.Sees("Play offline"))
            game.Click("Play offline");
        game.Wait("Orders");
        Assert.True(game.CanClick("Orders"), string.Join(" | ", game.Texts()));
    }

    private sealed class Backend(LocalBackend backend) : IDisposable
    {
        public Uri Address => backend.Address;

        public void Dispose() => backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
