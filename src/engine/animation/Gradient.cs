namespace Tolvek.Engine.Animation;

/// <summary>Maps a time from 0 to 1 to a colour, alpha included. Without stops it is opaque white.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    private readonly Key<Color>[] _stops =
        stops.Length == 0
            ? [new(0, Color.White)]
            : [.. stops.OrderBy(stop => stop.Time).Select(stop => new Key<Color>(stop.Time, stop.Color, Ease.Linear))];

    public Gradient(Color from, Color to)
        : this((0, from), (1, to)) { }

    public Color Evaluate(float time) => Key<Color>.Sample(_stops, time, Color.Lerp);
}
