namespace Tolvek.Server.Services;

/// <summary>The running pass season, the next one or none; only the member that <see cref="Type"/> names is filled.</summary>
public readonly record struct SeasonPassResponse(
    SeasonPassResponseType Type,
    SeasonPassNextSeason NextSeason = default,
    SeasonPassCurrentSeason CurrentSeason = default
)
{
    public static SeasonPassResponse NoSeason => default;
}

public enum SeasonPassResponseType
{
    NoSeason,
    Next,
    Current,
}

public readonly record struct SeasonPassNextSeason(string SeasonId, long SecondsUntil);

public readonly record struct SeasonPassCurrentSeason(string SeasonId, long SecondsLeft);
