/*
 * Carries four icon names for one season, for its background, calendar, season and HUD pictures,
 * and does no processing of its own.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The pictures of one season.</summary>
public sealed class SeasonConfig : BaseConfigData
{
    [Names(NameKind.Icon)]
    public string BackgroundImagePath = null!;

    [Names(NameKind.Icon)]
    public string CalendarImagePath = null!;

    [Names(NameKind.Icon)]
    public string SeasonImagePath = null!;

    [Names(NameKind.Icon)]
    public string SeasonHudImagePath = null!;
}
