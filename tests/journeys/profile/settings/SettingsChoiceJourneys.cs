using Quarrin.Quality;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The language and graphics popups over the settings window: a pick shows at once, apply keeps it, closing goes back.</summary>
public sealed class SettingsChoiceJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void APickedLanguageShowsAtOnceAndStaysAfterARestartOnlyOnceApplied(Driver game)
    {
        OpenSettings(game);
        game.Click("ChangeLanguage");
        game.Wait("LanguageSettingsPopup");
        game.Expect("Settings");

        game.Click("Русский");
        game.Wait("Применить");
        game.Expect("Настройки");
        game.Press(Key.Escape);
        game.WaitGone("LanguageSettingsPopup");
        game.Wait("Settings");
        Assert.True(game.Sees("RedesignedSettings"));
        game.Press(Key.Escape);
        game.WaitGone("RedesignedSettings");

        OpenSettings(game, started: true);
        game.Click("ChangeLanguage");
        game.Click("Русский");
        game.Click("Apply");
        game.WaitGone("LanguageSettingsPopup");
        game.Expect("Настройки");

        game.Restart();
        // The region's name on the HUD is in the language that was applied.
        game.Wait("Балтимор");
        Assert.Equal("Russian", game.Resolve<ILocalizationService>().Locale);
    }

    /// <summary>The popup opens and closes over the settings without the loading screen's picture, and a double click goes back once.</summary>
    [Journey(Backends = Backends.Offline)]
    public void ADoubleClickOnThePopupsCloseClosesOnlyThePopup(Driver game)
    {
        OpenSettings(game);
        var loading = Scenes.FindNode("SwitchLoadingScreen")!.Find("Picture")!;
        var flashes = 0;
        game.Click("ChangeLanguage");
        game.WaitUntil(
            () =>
            {
                flashes += loading.ActiveInHierarchy ? 1 : 0;
                return game.CanClick("LanguageSettingsPopup > Close");
            },
            null,
            "the language popup"
        );

        game.Wait(TimeSpan.FromSeconds(1));
        var close = game.Find("LanguageSettingsPopup > Close").Rect().ScreenArea.Center;
        // The screen counts from the bottom, the pointer from the top.
        var at = $"{(int)close.X},{Screen.Height - (int)close.Y}";
        // The second press comes in the next frame, while the popup is still on its way out.
        game.Click(at);
        game.Click(at);
        game.WaitUntil(
            () =>
            {
                flashes += loading.ActiveInHierarchy ? 1 : 0;
                return !game.Sees("LanguageSettingsPopup");
            },
            null,
            "the popup to close"
        );
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.True(game.Sees("RedesignedSettings"), "The second click closed the settings too.");
        Assert.Equal(0, flashes);
        game.Click("RedesignedSettings > Close");
        game.WaitGone("RedesignedSettings");
        game.Expect("hud_settings");
    }

    [Journey(Backends = Backends.Offline)]
    public void APickedQualityChangesThePictureAtOnceAndGoesBackUnlessApplied(Driver game)
    {
        OpenSettings(game);
        var quality = game.Resolve<IQualityFeature>();
        var before = quality.CurrentQualityLevel;
        var other = before == 0 ? "Medium" : "Low";

        // The region's chimneys smoke at every level but the lowest.
        var smoke = Scenes
            .FindNode("baltimoreView")!
            .Find("Land")!
            .GetAllInChildren<Tolvek.Engine.Animation.ParticleEffect>(includeInactive: true)
            .Select(effect => effect.Node)
            .ToList();
        Assert.NotEmpty(smoke);
        bool Smokes() => smoke.All(node => node.ActiveInHierarchy);
        Assert.Equal(before != 0, Smokes());

        game.Click("ChangeQuality");
        game.Wait("QualitySettingsPopup");
        // Each level has a picture of its own.
        game.Wait(TimeSpan.FromSeconds(0.3));
        var pictures = game.Find("QualitySettingsPopup")
            .GetAllInChildren<Tolvek.Engine.Ui.Image>()
            .Where(image => image.Node.ActiveInHierarchy && image.Node.Parent?.Name == "Option")
            .Select(image => image.Sprite)
            .ToList();
        Assert.Equal(3, pictures.Count);
        Assert.Equal(3, pictures.Distinct().Count());
        game.Click(other);
        Assert.NotEqual(before, quality.CurrentQualityLevel);
        Assert.NotEqual(before, (int)Tolvek.Engine.World.Quality.Level);
        Assert.Equal(before == 0, Smokes());
        game.Click("QualitySettingsPopup > Close");
        game.WaitGone("QualitySettingsPopup");
        Assert.Equal(before, quality.CurrentQualityLevel);
        Assert.Equal(before != 0, Smokes());

        game.Click("ChangeQuality");
        game.Click(other);
        game.Click("Apply");
        game.WaitGone("QualitySettingsPopup");
        Assert.Contains(other, game.Texts("settings_quality"));
    }

    private static void OpenSettings(Driver game, bool started = false)
    {
        if (!started)
            Enter(game);
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
    }

    /// <summary>Offline by the player's choice, the game says nothing of it and goes straight to the region.</summary>
    private static void Enter(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        game.ExpectNo("NoInternetPopup");
    }
}
