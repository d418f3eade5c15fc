using Quarrin.OfflineModeFeature;
using Quarrin.Profile;
using Quarrin.Startup.Loading;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Journeys;

/// <summary>A new player's first start: the loading bar fills and gives way to the HUD over Baltimore.</summary>
public sealed class StartupJourneys
{
    private const string StartupScreen = "StartupLoadingScreen";
    private const string OfflineButton = "Play offline";

    /// <summary>Offline, one notice says so, and the HUD answers once its button has been pressed.</summary>
    [Journey(Backends = Backends.Both)]
    public void TheBarFillsAndGivesWayToTheHudOverBaltimore(Driver game)
    {
        var notices = 0;
        using var counting = OfflineModeEvents.OfflinePopupShown.Subscribe(() => notices++);
        if (game.Options.Offline)
        {
            // Offline, the profile's load still asks the backend for the configuration, and the connection's observer
            // reports the refusal as errors; that is the profile's start, not this one.
            game.Logged.Allow("connection-loss");
            game.Logged.Allow("Connection lost");
        }
        game.Start();

        var bar = new List<float>();
        game.WaitUntil(
            () =>
            {
                if (Scenes.FindNode(StartupScreen) is { ActiveInHierarchy: true } screen)
                    bar.Add(screen.Require<LoadingScreen>().Progress);
                return game.Sees("baltimore") && (game.Sees("Orders") || game.Sees(OfflineButton));
            },
            atMost: null,
            "the HUD over Baltimore"
        );

        if (game.Options.Offline)
        {
            game.ExpectNo("Orders");
            game.Click(OfflineButton);
        }
        game.Wait("Orders");
        Assert.NotEmpty(bar);
        Assert.Equal(bar.Order(), bar);
        Assert.True(bar[^1] >= 0.5f, $"The bar stopped at {bar[^1]}.");
        game.ExpectNo("Loading…");
        var initial = new CreateNewPlayerHelper(game.Resolve<IConfigService>()).GetInitialConfig();
        var wallet = game.Resolve<IWallet>();
        foreach (var currency in new[] { "Soft", "Hard", "Keys" })
        {
            var amount = wallet.GetCurrencyAmount(currency);
            Assert.Equal(initial.WalletData.Find(data => data.Id == currency)?.Amount ?? 0, amount);
            Assert.Contains($"{amount}", game.Texts("GameHud"));
        }
        Assert.Equal(game.Options.Offline ? 1 : 0, notices);
        Assert.True(game.CanClick("Orders"));
    }
}
