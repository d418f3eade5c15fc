namespace Quarrin.Content.Sounds;

/// <summary>One sine wave of a tone: its frequency as a multiple of the note's, its level, and how fast it dies, per second.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Decay = 0);

/// <summary>An instrument. Attack and release are in seconds.</summary>
internal sealed record Timbre(float Attack, float Release, params Overtone[] Overtones)
{
    public static readonly Timbre Wood = new(0.001f, 0.03f, new(1, 1, 45), new(2.4f, 0.45f, 80), new(4.1f, 0.15f, 120));
    public static readonly Timbre Marimba = new(0.002f, 0.08f, new(1, 1, 9), new(3.98f, 0.22f, 30));
    public static readonly Timbre Bell = new(
        0.002f,
        0.3f,
        new(1, 1, 3.5f),
        new(2, 0.25f, 5),
        new(3.01f, 0.1f, 9),
        new(4.2f, 0.05f, 14)
    );
    public static readonly Timbre Coin = new(0.001f, 0.1f, new(1, 1, 16), new(1.5f, 0.3f, 24), new(2.76f, 0.25f, 34));
    public static readonly Timbre Anvil = new(
        0.001f,
        0.1f,
        new(1, 0.7f, 12),
        new(2.32f, 1, 9),
        new(3.71f, 0.5f, 14),
        new(5.4f, 0.25f, 25)
    );
    public static readonly Timbre Drum = new(0.002f, 0.08f, new(1, 1, 11), new(1.6f, 0.35f, 22)) { Bend = 0.6f };
    public static readonly Timbre Drop = new(0.004f, 0.03f, new Overtone(1, 1, 22)) { Bend = -0.5f };
    public static readonly Timbre Horn = new(
        0.025f,
        0.12f,
        new(1, 1, 0.7f),
        new(2, 0.6f, 1),
        new(3, 0.35f, 1.6f),
        new(4, 0.18f, 2.4f),
        new(5, 0.08f, 3)
    );
    public static readonly Timbre Whistle = new(0.06f, 0.14f, new(1, 1), new(2, 0.12f), new(3, 0.1f))
    {
        Bend = -0.08f,
        Vibrato = 0.002f,
    };
    public static readonly Timbre Guitar = new(
        0.004f,
        0.25f,
        new(1, 1, 2.2f),
        new(2, 0.45f, 3.4f),
        new(3, 0.22f, 5.5f),
        new(4, 0.1f, 8),
        new(5, 0.05f, 12)
    );
    public static readonly Timbre Flute = new(0.08f, 0.2f, new(1, 1, 0.35f), new(2, 0.18f, 0.6f), new(3, 0.06f, 0.9f))
    {
        Vibrato = 0.003f,
    };
    public static readonly Timbre Strings = new(0.6f, 0.7f, new(1, 0.7f), new(1.003f, 0.4f), new(1.998f, 0.16f));
    public static readonly Timbre Bass = new(0.008f, 0.12f, new(1, 1, 1.8f), new(2, 0.45f, 3), new(3, 0.15f, 6));
    public static readonly Timbre Piano = new(0.004f, 0.2f, new(1, 1, 1.4f), new(2, 0.3f, 2.6f), new(3, 0.1f, 4.5f));
    public static readonly Timbre Vibes = new(0.003f, 0.4f, new(1, 0.8f, 1.3f), new(1.006f, 0.2f, 1.3f), new(4, 0.12f, 7));

    /// <summary>The share by which a note starts sharp, or flat when negative, before it settles.</summary>
    public float Bend { get; init; }

    /// <summary>The share by which the pitch wavers.</summary>
    public float Vibrato { get; init; }
}
