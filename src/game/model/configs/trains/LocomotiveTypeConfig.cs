/*
 * Describes one rarity of locomotives: its names, its background and its colours. PostParse turns
 * the colour texts of the row into Color values and the row's id into a LocoType, so the colours
 * and OrderOfType hold defaults until it has run. TypeOrder does not depend on PostParse, since it
 * looks up the id in a static table.
 */
using Newtonsoft.Json;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A rarity of locomotives; its id is the name of its <see cref="LocoType"/>.</summary>
public sealed class LocomotiveTypeConfig : BaseConfigData, ILocomotiveTypeConfig, ILocomotiveRarityModel, IPostParsable
{
    /// <summary>
    /// Built from the enum names with positions that start at 1, so Normal is 1 and Legendary is 4.
    /// </summary>
    private static readonly Dictionary<string, int> SortOrder = Enum.GetValues<LocoType>()
        .ToDictionary(type => type.ToString(), type => (int)type + 1);

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    [Names(NameKind.Text)]
    public string LocalizationNameOrdersSuitTrainPanel = null!;
    public string ColorString = null!;
    public string ColorStringName = null!;

    [Names(NameKind.Icon)]
    public string ImageBgPath = null!;
    public string ColorStringRoulette = null!;

    [JsonIgnore]
    public Color Color { get; private set; }

    [JsonIgnore]
    public Color ColorNameTrain { get; private set; }

    [JsonIgnore]
    public Color ColorRoulette { get; private set; }

    [JsonIgnore]
    public LocoType OrderOfType { get; private set; }

    [JsonIgnore]
    public Color TypeColor => Color;

    [JsonIgnore]
    public Color RouletteColor => ColorRoulette;

    /// <summary>
    /// One higher than the number behind OrderOfType; an id that is not a LocoType name throws
    /// KeyNotFoundException.
    /// </summary>
    [JsonIgnore]
    public int TypeOrder => SortOrder[Id];

    [JsonIgnore]
    public string BackgroundTexturePath => ImageBgPath;

    [JsonIgnore]
    public string ColoredName => LocalizationNameOrdersSuitTrainPanel;

    string ILocomotiveTypeConfig.LocalizationName => LocalizationName;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // The match is case-sensitive, and an unknown name throws ArgumentException before any
        // colour is set.
        OrderOfType = Enum.Parse<LocoType>(Id);
        Color = ColorString.StringToColor();
        ColorRoulette = ColorStringRoulette.StringToColor();
        ColorNameTrain = ColorStringName.StringToColor();
    }
}

/// <summary>The rarities, from the most common.</summary>
public enum LocoType
{
    /// <summary>
    /// The numeric order feeds TypeOrder, so moving a member changes how rarities rank.
    /// </summary>
    Normal,
    Rare,
    Epic,
    Legendary,
}
