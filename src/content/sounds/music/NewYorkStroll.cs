/*
 * Lays out a looping tune of four passes over two eight-bar strains. Clip hands Play to
 * Synth.Loop, and Play walks Form with a running time, laying each bar's accompaniment and then
 * its melody. The loop's length comes from Form and BarsInStrain, not from what Play lays, so the
 * two must agree: 32 bars of 4 beats last about 91.4 s.
 */
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>New York's music: a slow swing for piano, vibraphone, bass and brushes.</summary>
internal static class NewYorkStroll
{
    private const float Beat = 60f / 84;
    private const float Bar = 4 * Beat;
    private const int BarsInStrain = 8;

    // A chord is two bass notes and then three notes for the piano.
    private const string F = "F2 C3 A3 C4 E4";
    private const string Dm = "D3 A2 F3 A3 C4";
    private const string Gm = "G2 D3 Bb3 D4 F4";
    private const string C7 = "C3 G2 Bb3 D4 E4";
    private const string Am = "A2 E3 G3 C4 E4";
    private const string Bb = "Bb2 F2 A3 D4 F4";

    /// <summary>
    /// Chords and melody bars must both number BarsInStrain, as Zip silently drops the surplus of
    /// the longer list. The fourth bar's notes fill only 3 beats, yet the fifth starts on time
    /// because Play advances by a whole Bar.
    /// </summary>
    private static readonly Strain Avenue = new(
        [F, Dm, Gm, C7, Am, Dm, Gm, C7],
        "A4:1.5 C5:.5 E5:2 | D5:1 C5:.5 A4:2.5 | Bb4:1.5 D5:.5 F5:2 | E5:1 D5:.5 C5:1.5 | "
            + "C5:1.5 E5:.5 G5:2 | F5:1 E5:.5 D5:1.5 A4:1 | Bb4:1 D5:1 A4:1 Bb4:1 | G4:3"
    );

    private static readonly Strain Park = new(
        [Bb, Bb, Am, Dm, Gm, C7, F, F],
        "D5:1.5 F5:.5 A5:2 | G5:1 F5:1 D5:2 | E5:1.5 C5:.5 G5:2 | F5:1 D5:3 | "
            + "D5:1 Bb4:.5 D5:.5 F5:2 | E5:1 G5:1 Bb4:1 G4:1 | A4:4 | -:4"
    );

    /// <summary>
    /// Static initializers run in textual order, so this must stay below the strains it copies and
    /// above Clip, which reads its length.
    /// </summary>
    private static readonly (Strain Strain, Timbre Lead)[] Form =
    [
        (Avenue, Timbre.Vibes),
        (Park, Timbre.Vibes),
        (Avenue, Timbre.Guitar),
        (Park, Timbre.Piano),
    ];

    public static AudioClip Clip { get; } = Synth.Loop("New York stroll", Form.Length * BarsInStrain * Bar, peak: 0.26f, Play);

    private static void Play(Synth synth)
    {
        var time = 0f;
        foreach (var (strain, lead) in Form)
        {
            foreach (var (chord, melody) in strain.Bars)
            {
                Accompany(synth, time, chord);
                foreach (var (note, beat, beats) in melody)
                    synth.Tone(lead, time + Swing(beat), note, beats * Beat, 0.55f, pan: 0.25f);
                time += Bar;
            }
        }
        // Room echoes only what is already on the tape, so it comes last.
        synth.Room(0.3f);
    }

    private static void Accompany(Synth synth, float time, string[] chord)
    {
        var voicing = string.Join(' ', chord[2..]);
        synth
            .Run(Timbre.Bass, time, $"{chord[0]} {chord[1]}", 2 * Beat, 1.8f * Beat, 0.65f)
            .Run(Timbre.Piano, time, voicing, 0.014f, 1.2f * Beat, 0.18f, pan: -0.3f)
            .Run(Timbre.Piano, time + Swing(1.5f), voicing, 0.014f, 2 * Beat, 0.13f, pan: -0.3f);
        // Beats count from 0, so 1 and 3 are the second and fourth. The softer off-beats swing:
        // 1.5 becomes 1.64 beats, about 1.17 s into the bar.
        foreach (var beat in (float[])[1, 1.5f, 3, 3.5f])
            synth.Noise(time + Swing(beat), 0.2f, 4500, beat % 1 == 0 ? 0.07f : 0.035f, swell: 0.12f, pan: 0.4f);
    }

    /// <summary>The time of a beat, with off-beats played late.</summary>
    private static float Swing(float beat) => (beat % 1 == 0 ? beat : MathF.Floor(beat) + 0.64f) * Beat;
}
