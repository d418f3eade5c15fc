/*
 * Describes one currency and presents it as an ITargetResource, mostly by forwarding its own
 * fields. The colours are stored as text and parsed once in PostParse; until that has run, Color,
 * ColorBgDown and the two properties that forward them hold the default colour.
 */
using Newtonsoft.Json;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>Something that the wallet counts and the storage does not: money, keys, details, levels.</summary>
public sealed class CurrencyConfig : BaseConfigData, ITargetResource, IPostParsable
{
    [Names(NameKind.Icon)]
    public string IconPath = null!;

    [Names(NameKind.Icon)]
    public string BgIconPath = null!;
    public string ColorBgDownHUD = null!;
    public string ColorText = null!;
    public int Order;

    [JsonIgnore]
    public Color Color { get; private set; }

    [JsonIgnore]
    public Color ColorBgDown { get; private set; }

    [JsonIgnore]
    public string ResourceId => Id;

    [JsonIgnore]
    public string ResourceIcon => IconPath;

    [JsonIgnore]
    public string ResourceBackground => BgIconPath;

    /// <summary>
    /// A currency names neither a factory nor a source, so this and SourceOfProduction are null,
    /// and callers that handle any ITargetResource must allow for that.
    /// </summary>
    [JsonIgnore]
    public string? ProductionFactory => null;

    [JsonIgnore]
    public string? SourceOfProduction => null;

    [JsonIgnore]
    public Color TimerBackground => ColorBgDown;

    [JsonIgnore]
    public Color ResourceNameColor => Color;

    [JsonIgnore]
    public int RequiredPlayerLevel => 0;

    [JsonIgnore]
    public string CurrencyIcon => IconPath;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Color = ColorText.StringToColor();
        ColorBgDown = ColorBgDownHUD.StringToColor();
    }
}
