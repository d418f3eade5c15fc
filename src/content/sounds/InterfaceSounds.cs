/*
 * Holds the recipes for the interface clips, which GameAudio binds to events. Each one gives
 * Synth.Shot a length, a peak and a lambda that places tones, runs and noise at times counted from
 * the clip's start. The layers must fit within the stated seconds, so a later or longer note may
 * need a longer clip.
 */
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>The sounds of buttons, windows and rewards.</summary>
internal static class InterfaceSounds
{
    public static readonly AudioClip Button = Synth.Shot(
        "button",
        seconds: 0.12f,
        peak: 0.3f,
        synth => synth.Tone(Timbre.Wood, 0, "E5", 0.08f).Noise(0, 0.015f, 2800, 0.3f)
    );

    public static readonly AudioClip RouletteTick = Synth.Shot(
        "roulette tick",
        seconds: 0.06f,
        peak: 0.22f,
        synth => synth.Tone(Timbre.Wood, 0, "D6", 0.02f).Noise(0, 0.012f, 3600, 0.7f)
    );

    /// <summary>
    /// The noise sweeps up from 500 to 1900 and the note enters at 0.1, before the sweep ends at
    /// 0.2. WindowClose mirrors it with a falling sweep and a lower note.
    /// </summary>
    public static readonly AudioClip WindowOpen = Synth.Shot(
        "window open",
        seconds: 0.3f,
        peak: 0.16f,
        synth => synth.Noise(0, 0.2f, 500, 1, toHz: 1900, swell: 0.6f).Tone(Timbre.Marimba, 0.1f, "G5", 0.1f, 0.3f)
    );

    public static readonly AudioClip WindowClose = Synth.Shot(
        "window close",
        seconds: 0.26f,
        peak: 0.13f,
        synth => synth.Noise(0, 0.16f, 1600, 1, toHz: 450, swell: 0.3f).Tone(Timbre.Marimba, 0.06f, "D5", 0.1f, 0.3f)
    );

    public static readonly AudioClip Error = Synth.Shot(
        "error",
        seconds: 0.42f,
        peak: 0.26f,
        synth => synth.Tone(Timbre.Horn, 0, "Bb3", 0.07f).Tone(Timbre.Horn, 0.13f, "G3", 0.14f)
    );

    /// <summary>
    /// Five notes 0.055 apart: the last starts at 0.22 and ends at 0.52, within the 0.7.
    /// </summary>
    public static readonly AudioClip Coins = Synth.Shot(
        "coins",
        seconds: 0.7f,
        peak: 0.28f,
        synth => synth.Run(Timbre.Coin, 0, "B6 E7 C#7 G#7 E7", 0.055f, 0.3f)
    );

    public static readonly AudioClip Collect = Synth.Shot(
        "collect",
        seconds: 0.3f,
        peak: 0.28f,
        synth => synth.Tone(Timbre.Drop, 0, "G4", 0.08f).Tone(Timbre.Marimba, 0.04f, "D6", 0.15f, 0.5f)
    );

    /// <summary>
    /// The marimba step is twice the bell step, so its D5 at 0.17 lands on the third bell.
    /// </summary>
    public static readonly AudioClip Reward = Synth.Shot(
        "reward",
        seconds: 1.5f,
        peak: 0.4f,
        synth =>
            synth.Run(Timbre.Bell, 0, "G5 B5 D6 G6", 0.085f, 0.9f).Run(Timbre.Marimba, 0, "G4 D5", 0.17f, 0.4f, 0.7f).Room(0.25f)
    );

    public static readonly AudioClip EndTimer = Synth.Shot(
        "station bell",
        seconds: 1.4f,
        peak: 0.3f,
        synth => synth.Run(Timbre.Bell, 0, "D6 A5", 0.2f, 0.9f).Room(0.25f)
    );

    /// <summary>
    /// The horns step at 0, 0.14 and 0.28, so the chord and drum at 0.42 fall on the next step. A
    /// run with step 0 sounds its notes together. Change 0.14 and both 0.42s must move too.
    /// </summary>
    public static readonly AudioClip LevelUp = Synth.Shot(
        "level up",
        seconds: 2.6f,
        peak: 0.5f,
        synth =>
            synth
                .Run(Timbre.Horn, 0, "G4 C5 E5", 0.14f, 0.1f)
                .Run(Timbre.Horn, 0.42f, "C4 E4 C5 G5", 0, 0.8f, 0.6f)
                .Tone(Timbre.Drum, 0.42f, "C3", 0.5f, 1.2f)
                .Run(Timbre.Bell, 0.5f, "C6 E6 G6 C7 E7", 0.09f, 1, 0.35f)
                .Room(0.3f)
    );

    /// <summary>
    /// Two knocks, then drum and rising noise at 0.2. The eighth bell starts at 0.4 + 7 × 0.06 =
    /// 0.82 and ends at 1.72, inside the 2 seconds.
    /// </summary>
    public static readonly AudioClip Chest = Synth.Shot(
        "chest",
        seconds: 2,
        peak: 0.45f,
        synth =>
            synth
                .Run(Timbre.Wood, 0, "A3 D4", 0.09f, 0.1f, 1.5f)
                .Tone(Timbre.Drum, 0.2f, "D3", 0.3f, 1.2f)
                .Noise(0.2f, 0.5f, 600, 0.5f, toHz: 5000, swell: 0.6f)
                .Run(Timbre.Bell, 0.4f, "D5 F#5 A5 D6 E6 F#6 A6 D7", 0.06f, 0.9f, 0.45f)
                .Room(0.3f)
    );
}
