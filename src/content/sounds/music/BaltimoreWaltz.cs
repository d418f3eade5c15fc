/*
 * Writes out a looping waltz from short text scores. Form lists the strains in playing order with
 * the timbre that leads each, and Play walks it bar by bar, adding the accompaniment and then the
 * melody. Every strain pairs eight chords with eight melody bars, which the clip's length relies
 * on.
 */
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>Baltimore's music: a country waltz for guitar, flute and bells.</summary>
internal static class BaltimoreWaltz
{
    /// <summary>
    /// Seconds per beat at 92 beats a minute, about 0.65; a bar is about 1.96.
    /// </summary>
    private const float Beat = 60f / 92;
    private const float Bar = 3 * Beat;
    private const int BarsInStrain = 8;

    // A chord is its bass note and then three notes for the guitar.
    private const string G = "G2 G3 B3 D4";
    private const string C = "C3 G3 C4 E4";
    private const string D = "D3 F#3 A3 D4";
    private const string Em = "E2 G3 B3 E4";
    private const string Am = "A2 A3 C4 E4";

    /// <summary>
    /// Melody bars are parted by "|" and each note is name:beats, with "-" for a rest.
    /// </summary>
    private static readonly Strain Question = new(
        [G, G, C, G, Em, C, D, D],
        "D5:2 B4:1 | G4:1 A4:1 B4:1 | C5:2 E5:1 | D5:3 | B4:2 G4:1 | E4:1 G4:1 C5:1 | A4:1.5 B4:.5 A4:1 | F#4:2"
    );

    private static readonly Strain Answer = new(
        [G, G, C, G, Em, D, G, G],
        "D5:2 B4:1 | G4:1 A4:1 B4:1 | C5:1 E5:1 G5:1 | D5:3 | E5:1.5 D5:.5 B4:1 | A4:1 B4:1 A4:1 | G4:3 | -:3"
    );

    private static readonly Strain Bridge = new(
        [C, C, G, G, Am, Em, C, D],
        "E5:2 G5:1 | E5:1 D5:1 C5:1 | D5:2 B4:1 | G4:3 | A4:1 C5:1 E5:1 | G5:1.5 F#5:.5 E5:1 | E5:1 D5:1 C5:1 | A4:2"
    );

    /// <summary>
    /// Static initialisers run in textual order, so the strains must stand above Form, and Form
    /// above Clip, which reads its length. Six strains of eight bars last about 94 seconds.
    /// </summary>
    private static readonly (Strain Strain, Timbre? Lead)[] Form =
    [
        (Question, Timbre.Flute),
        (Answer, Timbre.Flute),
        (Bridge, Timbre.Bell),
        (Answer, Timbre.Flute),
        (Bridge, null),
        (Answer, Timbre.Bell),
    ];

    public static AudioClip Clip { get; } = Synth.Loop("Baltimore waltz", Form.Length * BarsInStrain * Bar, peak: 0.24f, Play);

    private static void Play(Synth synth)
    {
        var time = 0f;
        foreach (var (strain, lead) in Form)
        {
            foreach (var (chord, melody) in strain.Bars)
            {
                Accompany(synth, time, chord);
                // A null lead leaves the strain to the accompaniment alone.
                foreach (var (note, beat, beats) in lead is null ? [] : melody)
                    synth.Tone(lead!, time + beat * Beat, note, beats * Beat * 0.95f, 0.5f, pan: 0.2f);
                time += Bar;
            }
        }
        synth.Room(0.35f);
    }

    private static void Accompany(Synth synth, float time, string[] chord)
    {
        synth.Tone(Timbre.Bass, time, chord[0], Bar * 0.9f, 0.55f);
        // The bass has the downbeat, so the guitar fills the other five eighths: for G that is G3
        // B3 D4 B3 G3. Odd indexes fall on beats two and three and are played louder.
        foreach (var (eighth, voice) in ((int[])[1, 2, 3, 2, 1]).Index())
            synth.Tone(
                Timbre.Guitar,
                time + (eighth + 1) * Beat / 2,
                chord[voice],
                Beat * 1.2f,
                eighth % 2 == 1 ? 0.3f : 0.22f,
                pan: -0.35f
            );
        synth
            .Tone(Timbre.Strings, time, chord[2], Bar, 0.09f, pan: 0.5f)
            .Tone(Timbre.Strings, time, chord[3], Bar, 0.07f, pan: -0.5f);
    }
}
