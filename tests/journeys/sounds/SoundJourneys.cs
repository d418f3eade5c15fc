using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The region's music and the controls' clicks in the running game: each switch silences its own, the two stay off over a
/// restart, and switching them on brings them back.
/// </summary>
public sealed class SoundJourneys
{
    private const string Music = "Music";
    private const string Effects = "Effects";

    [Journey]
    public void MusicAndClicksFollowTheirOwnSwitchesAndKeepThemOverARestart(Driver game)
    {
        var clicks = new List<bool>();
        void Heard(Selectable _) => Listen(clicks).Forget();
        Selectable.Used += Heard;
        try
        {
            game.Wait("Orders");
            game.WaitUntil(() => Audible(Music), TimeSpan.FromSeconds(5), "the region's music to play");

            OpenSettings(game);
            Assert.True(clicks[^1], "the settings button makes no sound");
            Toggle(game, "settings_music");
            Assert.False(Audible(Music));
            Assert.True(clicks[^1], "with the music off the switch makes no sound");
            Toggle(game, "settings_sound");
            Assert.False(Audible(Effects));

            game.Restart();
            game.Wait("Orders");
            game.Wait(TimeSpan.FromSeconds(2));
            Assert.False(Audible(Music));
            OpenSettings(game);
            Assert.False(clicks[^1]);

            Toggle(game, "settings_music");
            Toggle(game, "settings_sound");
            game.WaitUntil(() => Audible(Music), TimeSpan.FromSeconds(5), "the music to come back");
            game.Click("RedesignedSettings > Close");
            Assert.True(clicks[^1], "the sounds did not come back");
        }
        finally
        {
            Selectable.Used -= Heard;
        }
    }

    private static void OpenSettings(Driver game)
    {
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
    }

    private static void Toggle(Driver game, string setting)
    {
        game.Click($"{setting} > Switch");
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>Whether a control's click is heard, judged once its sound has had a frame to start.</summary>
    private static async Task Listen(List<bool> clicks)
    {
        await Wait.Frames(2);
        clicks.Add(Audible(Effects));
    }

    private static bool Audible(string group) =>
        Scenes
            .FindAll<AudioSource>(includeInactive: true)
            .Any(source => source.IsPlaying && source.Group is { Name: var name, Gain: > 0 } && name == group);
}
