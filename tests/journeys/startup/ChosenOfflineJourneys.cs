using GrpcApi;
using Quarrin.Adapters.Profile;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A player who starts the game to play offline is not asked about the server, and the game does not ask it either.</summary>
public sealed class ChosenOfflineJourneys
{
    /// <summary>
    /// A player known to the server starts offline: neither the start nor the minutes of play that follow ask the server anything,
    /// and the next start online finds the same account again.
    /// </summary>
    [Journey]
    public void AGameStartedOfflineAsksTheServerNothingUntilItIsStartedOnline(Driver game)
    {
        game.Wait("Orders");
        // From the clans' level on, a start also refreshes the clan and listens to the inbox.
        game.Resolve<IWallet>().SetCurrency("Level", 5);
        var account = game.Resolve<IAuthInfo>().PlayerId;
        Assert.NotEmpty(account);
        game.Quit();

        game.Options = game.Options with { Offline = true };
        var before = game.Logged.Entries.Count;
        game.Start();
        game.Wait("Orders");
        // Long enough for every retry of a game that lost its server to have come round twice.
        game.Wait(TimeSpan.FromMinutes(2.5));
        game.Restart();
        game.Wait("Orders");
        game.Wait(TimeSpan.FromSeconds(70));
        Assert.False(game.Resolve<IOnlineModeAdapter>().IsInOnlineMode.Value);
        var asked = game
            .Logged.Entries.Skip(before)
            .Where(entry =>
                entry.Message.Contains(GrpcClient.OfflineDetail)
                || entry.Message.Contains("connection-loss")
                || entry.Message.Contains("Connection lost")
            )
            .Select(entry => entry.Message)
            .Distinct();
        Assert.Empty(asked);
        Assert.Equal(5, (int)game.Resolve<IWallet>().GetCurrencyAmount("Level"));
        game.Quit();

        game.Options = game.Options with { Offline = false };
        game.Start();
        game.Wait("Orders");
        game.WaitUntil(
            () => game.Resolve<IOnlineModeAdapter>().IsInOnlineMode.Value,
            TimeSpan.FromSeconds(30),
            "the server again"
        );
        Assert.Equal(account, game.Resolve<IAuthInfo>().PlayerId);
    }
}
