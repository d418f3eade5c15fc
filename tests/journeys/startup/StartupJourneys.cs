using Core.Flow;
using Quarrin.Content;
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
    private const string Intro = "IntroTapArea";

    /// <summary>Played offline by the player's choice, no notice tells them what they chose: the HUD answers at once.</summary>
    [Journey(Backends = Backends.Both)]
    public void TheBarFillsAndGivesWayToTheHudOverBaltimore(Driver game)
    {
        var notices = 0;
        using var counting = OfflineModeEvents.OfflinePopupShown.Subscribe(() => notices++);
        game.SkipsIntro = false;

        // The bar shows before the intro comic and again after it; each showing fills from where it starts. The screen tells
        // what the player saw of it as it goes, however quick the start.
        List<LoadingShowing> showings = [];
        using var watching = LoadingScreen.Hidden.Subscribe(showing =>
        {
            if (showing.Screen == StartupScreen)
                showings.Add(showing);
        });
        game.Start();
        bool AtHud() => game.Sees("baltimore") && game.Sees("Orders");
        game.WaitUntil(() => game.Sees(Intro) || AtHud(), atMost: null, "the intro or the HUD");
        while (game.Sees(Intro))
        {
            game.Wait(TimeSpan.FromSeconds(1));
            if (game.CanClick(Intro))
                game.Click(Intro);
        }
        game.WaitUntil(AtHud, atMost: null, "the HUD over Baltimore");

        // The start has told all it had to once its mark is logged.
        game.WaitUntil(
            () => game.Logged.Entries.Any(entry => entry.Message.Contains("offline_mode_notification_shown")),
            TimeSpan.FromSeconds(30),
            "the start's notices"
        );
        game.ExpectNo("NoInternetPopup");
        game.Wait("Orders");
        game.ExpectNo("Loading…");
        var seen = showings.Where(showing => showing.Frames > 0).ToList();
        Assert.True(seen.Count > 0, $"The bar came {showings.Count} times, each gone within its frame.");
        foreach (var bar in seen.Select(showing => showing.Progress))
            Assert.True(bar.SequenceEqual(bar.Order()), string.Join(" ", bar));
        Assert.True(seen[0].Progress[^1] > 0, "The bar never moved.");
        var initial = new CreateNewPlayerHelper(game.Resolve<IConfigService>()).GetInitialConfig();
        var wallet = game.Resolve<IWallet>();
        foreach (var currency in new[] { "Soft", "Hard", "Keys" })
        {
            var amount = wallet.GetCurrencyAmount(currency);
            Assert.Equal(initial.WalletData.Find(data => data.Id == currency)?.Amount ?? 0, amount);
            Assert.Contains($"{amount}", game.Texts("GameHud"));
        }
        Assert.Equal(0, notices);
        game.Click("Settings");
        game.Wait("RedesignedSettings");
    }

    [Journey]
    public void AGameTooOldForItsServerSaysSoAndNamesTheLog(Driver game)
    {
        game.Logged.Allow("Not supported app version");
        game.Logged.Allow("The game could not start");
        game.Game = server =>
        {
            GameSetup.Start(server);
            // Posing as a build older than the smallest version that the configuration allows.
            ProjectContext.Container.Resolve<MinVersionCheckService>().ApplicationVersion = "0.0.1";
        };

        game.Wait("The game could not start; * says why.");

        Assert.Contains(Path.Combine(game.Options.DataFolder, "game.log"), string.Join('\n', game.Texts()));
        game.ExpectNo("Orders");
        game.ExpectNo("Loading…");
        game.Quit();
    }

    [Journey]
    public void TheHudAnswersNoClickWhileItsInteractionIsLocked(Driver game)
    {
        game.Wait("Orders");
        var router = game.Resolve<IAppRouter>();

        game.Run(router.Run(new AppPath("GameSceneUI/DisableHudInteractionsAsync")));
        game.Step(2);
        Assert.False(game.CanClick("Orders"));
        Assert.False(game.CanClick("Settings"));

        game.Run(router.Run(new AppPath("GameSceneUI/EnableHudInteractionsAsync")));
        game.Step(2);
        game.Click("Orders");
    }
}
