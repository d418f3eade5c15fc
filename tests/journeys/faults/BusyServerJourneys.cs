using Quarrin.Server;

namespace Quarrin.Tests.Journeys;

/// <summary>A shared backend that takes no more new players for now: the new player is told to try later, and plays meanwhile.</summary>
public sealed class BusyServerJourneys
{
    [Journey]
    public void ANewPlayerTurnedAwayIsToldToTryLater(Driver game)
    {
        var options = new LocalBackendOptions
        {
            DataFolder = Path.Combine(game.Options.DataFolder, "own-server"),
            SignUpsPerMinute = 0,
        };
        var backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            game.Options = game.Options with { Server = backend.Address };
            game.Start();
            game.Wait("The server is taking no new players just now*", TimeSpan.FromSeconds(60));
            game.Click("Play offline");
            game.Wait("Orders");
            game.Quit();
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
