using System.Globalization;

namespace Quarrin.Server;

internal enum WarStage
{
    Awaiting,
    Registration,
    Event,
}

/// <summary>Where the schedule stands at one moment, in Unix seconds of the war's clock.</summary>
internal readonly record struct WarMoment(
    long Season,
    WarStage Stage,
    long RegistrationStart,
    long EventStart,
    long End,
    long Now
)
{
    public string SeasonId => SeasonIdOf(Season);

    public long StageEnd =>
        Stage switch
        {
            WarStage.Awaiting => RegistrationStart,
            WarStage.Registration => EventStart,
            _ => End,
        };

    /// <summary>Whole seconds, never below one while the stage lasts.</summary>
    public long Left => Math.Max(0, StageEnd - Now);

    public static string SeasonIdOf(long season) => season.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Computes the stage from the clock at every call, so that a clock that jumps moves the war with it. The developer's cheats
/// move the war's own clock ahead of the real one, never back.
/// </summary>
internal sealed class WarClock(Database database, Catalog catalog, LocalBackendOptions options)
{
    private const string AnchorKey = "anchor";
    private const string ShiftKey = "shift";

    private WarSeason? Season => catalog.War.Season;

    /// <summary>The war's clock: the server's, plus what the cheats skipped.</summary>
    public long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds() + (Value(ShiftKey) ?? 0);

    /// <summary>None when no season is configured.</summary>
    public WarMoment? Moment() => Season is { } season ? At(season, Anchor(season), Now) : null;

    /// <summary>When the event of a season ends.</summary>
    public long EndOf(long season) => Season is { } s ? Anchor(s) + season * s.Cycle : long.MaxValue;

    /// <summary>Moves the war's clock ahead by the given seconds.</summary>
    public void Skip(long seconds)
    {
        if (seconds > 0)
            database.Execute(
                "INSERT INTO war_values (key, value) VALUES ($1, $2) ON CONFLICT (key) DO UPDATE SET value = war_values.value + $2",
                ShiftKey,
                seconds
            );
    }

    private static WarMoment At(WarSeason season, long anchor, long now)
    {
        var cycle = now < anchor ? 0 : (now - anchor) / season.Cycle;
        var start = anchor + cycle * season.Cycle;
        var registration = start + season.Awaiting;
        var eventStart = registration + season.Registration;
        var stage =
            now < registration ? WarStage.Awaiting
            : now < eventStart ? WarStage.Registration
            : WarStage.Event;
        return new(cycle + 1, stage, registration, eventStart, start + season.Cycle, now);
    }

    // Without a first start, the first season begins when the database first asks.
    private long Anchor(WarSeason season)
    {
        if (season.FirstStart is { } first)
            return first.ToUnixTimeSeconds();
        if (Value(AnchorKey) is { } anchor)
            return anchor;
        database.Execute(
            "INSERT INTO war_values (key, value) VALUES ($1, $2) ON CONFLICT DO NOTHING",
            AnchorKey,
            options.Clock.GetUtcNow().ToUnixTimeSeconds()
        );
        return Value(AnchorKey)!.Value;
    }

    private long? Value(string key) => database.Number("SELECT value FROM war_values WHERE key = $1", key);
}
