namespace Quarrin.Content.Sounds;

/// <summary>A stretch of music: a chord for each bar, and a melody with "|" between its bars.</summary>
internal sealed class Strain(string[] chords, string melody)
{
    public IEnumerable<(string[] Chord, IEnumerable<(string Note, float Beat, float Beats)> Melody)> Bars =>
        chords.Zip(melody.Split('|'), (chord, bar) => (chord.Split(' '), Notes.Bar(bar)));
}
