/*
 * Holds the recipes for building, factory and train clips, which GameAudio binds to events. Shots
 * are laid out once from time 0, while loops are built from Repeat, whose lambda receives the
 * start time of each round. In every loop here the count times the step equals the clip's seconds,
 * such as 8 × 0.25 = 2 for Chuff. Keep that equality when changing a tempo, or the rhythm will
 * stumble where the loop starts over.
 */
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>The sounds of building sites, factories and trains.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// Four hammer blows fall at 0, 0.19, 0.38 and 0.57. The drum waits until 0.85, later than a
    /// fifth blow at 0.76 would come, so it reads as an ending and not as one more blow.
    /// </summary>
    public static readonly AudioClip Building = Synth.Shot(
        "building",
        seconds: 1.7f,
        peak: 0.42f,
        synth =>
            synth
                .Repeat(4, 0.19f, time => synth.Tone(Timbre.Wood, time, "D4", 0.1f).Noise(time, 0.04f, 1700, 0.8f))
                .Tone(Timbre.Drum, 0.85f, "A2", 0.35f, 1.2f)
                .Noise(0.85f, 0.5f, 900, 0.4f, toHz: 300)
                .Run(Timbre.Marimba, 0.95f, "D5 A5", 0.1f, 0.4f, 0.5f)
                .Room(0.15f)
    );

    public static readonly AudioClip BuildingMove = Synth.Shot(
        "building move",
        seconds: 0.45f,
        peak: 0.35f,
        synth =>
            synth.Tone(Timbre.Drum, 0, "C3", 0.25f).Tone(Timbre.Wood, 0, "G3", 0.1f, 0.6f).Noise(0, 0.3f, 800, 0.4f, toHz: 300)
    );

    /// <summary>
    /// The wood notes start at 0, 0.07 and 0.14, and the anvil takes the next step at 0.21. The
    /// noise ends at 0.8, just inside the clip.
    /// </summary>
    public static readonly AudioClip FactoryStart = Synth.Shot(
        "factory start",
        seconds: 0.9f,
        peak: 0.3f,
        synth =>
            synth
                .Run(Timbre.Wood, 0, "G3 A3 C4", 0.07f, 0.08f)
                .Tone(Timbre.Anvil, 0.21f, "G4", 0.3f, 0.4f)
                .Noise(0.25f, 0.55f, 3200, 0.35f, swell: 0.2f)
    );

    /// <summary>
    /// The bell at 0.2 continues the marimba's steps of 0.1 as a third, longer note.
    /// </summary>
    public static readonly AudioClip FactoryDone = Synth.Shot(
        "factory done",
        seconds: 1.1f,
        peak: 0.3f,
        synth => synth.Run(Timbre.Marimba, 0, "C5 E5", 0.1f, 0.3f).Tone(Timbre.Bell, 0.2f, "C6", 0.7f, 0.7f).Room(0.2f)
    );

    /// <summary>
    /// The anvil sounds at 0, 0.3, 1.2 and 1.5, the second of each pair weaker. Each noise lasts
    /// 1.2 but a new one starts every 0.6, so they overlap and leave no gap between strokes.
    /// </summary>
    public static readonly AudioClip Forge = Synth.Loop(
        "forge",
        seconds: 2.4f,
        peak: 0.12f,
        synth =>
            synth
                .Repeat(
                    2,
                    1.2f,
                    time => synth.Tone(Timbre.Anvil, time, "A4", 0.6f).Tone(Timbre.Anvil, time + 0.3f, "A4", 0.3f, 0.35f)
                )
                .Repeat(4, 0.6f, time => synth.Noise(time, 1.2f, 160, 0.35f, swell: 0.5f))
                .Room(0.3f)
    );

    /// <summary>
    /// Each second holds a rising stroke from 0 to 0.45 and a falling one from 0.5 to 0.9, with
    /// short gaps between them.
    /// </summary>
    public static readonly AudioClip Saw = Synth.Loop(
        "saw",
        seconds: 2,
        peak: 0.1f,
        synth =>
            synth.Repeat(
                2,
                1,
                time =>
                    synth
                        .Noise(time, 0.45f, 1300, 1, toHz: 2100, swell: 0.6f)
                        .Noise(time + 0.5f, 0.4f, 1500, 0.7f, toHz: 900, swell: 0.5f)
            )
    );

    /// <summary>
    /// The two runs of drops step by 0.37 and 0.53, so no two drops start together. Their last ones
    /// start at 2.22 and 2.27, before the loop ends at 2.6.
    /// </summary>
    public static readonly AudioClip Vat = Synth.Loop(
        "vat",
        seconds: 2.6f,
        peak: 0.1f,
        synth =>
            synth
                .Run(Timbre.Drop, 0, "D4 A4 F4 C5 E4 G4 B3", 0.37f, 0.08f)
                .Run(Timbre.Drop, 0.15f, "B4 G3 D5 A3 F4", 0.53f, 0.08f, 0.6f)
                .Repeat(4, 0.65f, time => synth.Noise(time, 1.3f, 300, 0.2f, swell: 0.5f))
                .Room(0.3f)
    );

    /// <summary>
    /// One round is a thump at 0, a hiss from 0.2 to 0.6 and two clacks at 0.7 and 0.81, then a
    /// rest until the next at 1.2.
    /// </summary>
    public static readonly AudioClip BrickPress = Synth.Loop(
        "brick press",
        seconds: 2.4f,
        peak: 0.13f,
        synth =>
            synth.Repeat(
                2,
                1.2f,
                time =>
                    synth
                        .Tone(Timbre.Drum, time, "B2", 0.25f)
                        .Noise(time + 0.2f, 0.4f, 700, 0.35f, swell: 0.5f)
                        .Run(Timbre.Wood, time + 0.7f, "F#4 A4", 0.11f, 0.08f, 0.4f)
            )
    );

    /// <summary>Two turns of the wheels, four beats of steam each, with the clack of a rail joint.</summary>
    public static readonly AudioClip Chuff = Synth.Loop(
        "chuff",
        seconds: 2,
        peak: 0.16f,
        synth =>
            synth
                .Repeat(8, 0.25f, time => synth.Noise(time, 0.24f, 900, 0.6f, toHz: 450, swell: 0.08f))
                .Repeat(2, 1, time => synth.Noise(time, 0.26f, 420, 0.8f, toHz: 220, swell: 0.06f))
                .Run(Timbre.Wood, 0.62f, "E3 D3", 0.12f, 0.06f, 0.2f)
    );

    /// <summary>
    /// Step 0 turns each run into a chord: a short blast to 0.18, then a long one from 0.36 to
    /// 1.06. The second breath of noise lasts until 1.26, beyond its notes.
    /// </summary>
    public static readonly AudioClip Whistle = Synth.Shot(
        "whistle",
        seconds: 1.9f,
        peak: 0.3f,
        synth =>
            synth
                .Run(Timbre.Whistle, 0, "D5 F5 A5 B5", 0, 0.18f)
                .Run(Timbre.Whistle, 0.36f, "D5 F5 A5 B5", 0, 0.7f)
                .Noise(0, 0.3f, 2600, 0.5f, swell: 0.3f)
                .Noise(0.36f, 0.9f, 2600, 0.5f, swell: 0.3f)
                .Room(0.3f)
    );
}
