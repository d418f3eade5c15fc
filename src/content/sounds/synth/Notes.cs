/*
 * Turns the text of a score into numbers: Bar times the notes of one bar in beats, and Frequency
 * gives a note's pitch in hertz.
 */
namespace Quarrin.Content.Sounds;

/// <summary>Reads note names such as "C4", "F#5" and "Bb3".</summary>
internal static class Notes
{
    /// <summary>
    /// A letter's index is its semitones above C; the spaces hold the places of the sharps and
    /// flats.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static float Frequency(string note)
    {
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // The octave is the single last digit. Bb3 gives 11 - 1 - 12 - 9 = -11, about 233 Hz.
        var semitonesFromA4 = Letters.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - Letters.IndexOf('A');
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }

    /// <summary>Reads one bar of "note:beats" words, in which "-" is a rest.</summary>
    public static IEnumerable<(string Note, float Beat, float Beats)> Bar(string bar)
    {
        var beat = 0f;
        foreach (var word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var beats = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-")
                yield return (parts[0], beat, beats);
            // Rests move the beat on too.
            beat += beats;
        }
    }
}
