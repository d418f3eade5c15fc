/*
 * Checks the settings window in two ways: its layout and music switch at three window sizes, and
 * account sign-in with and without a connection. Offline runs allow the connection messages and
 * then start the game themselves. The sign-in journey splits on the backend: offline it ends at
 * the explanation, online it goes on to a restart that must still show the account as linked.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Journeys;

/// <summary>The settings window at the sizes the game runs at: every text in full, every control answering.</summary>
public sealed class SettingsWindowJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void AtEverySizeNothingIsClippedAndTheSwitchesAnswer(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        var audio = game.Resolve<IInventory>().Single<AudioData>();

        // The window stays open through all the sizes, so each pass tests a resize of a live
        // layout and not a fresh opening.
        foreach (var (width, height) in new[] { (960, 540), (1920, 1080), (1280, 720) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.5));
            var window = Scenes.FindNode("RedesignedSettings")!;
            // A visible text fails if it overflows or if its centre lies outside the safe area;
            // hidden ones are skipped. On failure the collection names each text with its size,
            // such as "Music at 960x540".
            Assert.Empty(
                window
                    .GetAllInChildren<Text>()
                    .Where(text =>
                        text.Node.ActiveInHierarchy && (text.Overflows || !Screen.SafeArea.Contains(text.Rect.ScreenArea.Center))
                    )
                    .Select(text => $"{text.Value} at {width}x{height}")
            );
            // Read anew in each pass, because every click flips it: music that starts on is off,
            // on, then off again after the three sizes.
            var musicWasOff = audio.IsMusicDisabled;
            game.Click("settings_music > Switch");
            game.WaitUntil(() => audio.IsMusicDisabled != musicWasOff, TimeSpan.FromSeconds(5), "the music switch to be saved");
        }

        game.Click("RedesignedSettings > Close");
        game.WaitGone("RedesignedSettings");
        game.Expect("hud_settings");
    }

    /// <summary>Online the account can be linked from the settings; offline the control says why it cannot.</summary>
    [Journey(Backends = Backends.Both)]
    public void SigningInFromTheSettingsLinksTheAccountOnlyOnline(Driver game)
    {
        if (game.Options.Offline)
        {
            game.Logged.Allow("connection-loss");
            game.Logged.Allow("The game is offline");
            game.Logged.Allow("Connection lost");
            game.Start();
        }
        game.Wait("Orders");
        game.Click("Settings");
        game.Wait("RedesignedSettings");
        if (game.Options.Offline)
        {
            game.Click("SignInOffline");
            game.Wait("Signing in needs a connection");
            // There is no account to link offline, so the rest is for the online run.
            return;
        }
        game.Click("SignIn");
        game.Wait("Signed in");
        // The button must give way to the signed-in text, so the account cannot be linked twice
        // from here.
        game.ExpectNo("SignIn");
        game.Restart();
        game.Wait("Orders");
        game.Click("Settings");
        game.Wait("Signed in");
    }
}
