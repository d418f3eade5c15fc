/*
 * Describes how one kind of reward looks and, through RewardId, what it grants. IRewardConfig
 * exposes just the order, name, icon and granted id, while the colours and the prefab type are on
 * the class alone. PostParse parses both colours from their texts, so they hold the default colour
 * before it runs.
 */
using Newtonsoft.Json;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The name, icon and colours of one kind of reward, and what it grants.</summary>
public sealed class RewardConfig : BaseConfigData, IRewardConfig, IPostParsable
{
    [Names(NameKind.Text)]
    public string LocalizationNameId = null!;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Icon)]
    public string BgIconResPath = null!;

    [Names(NameKind.Icon)]
    public string IconTrainOrderWindow = null!;

    /// <summary>
    /// May name a factory as well as a row. A factory id is shared by all the levels of that
    /// factory, so it does not single out one row.
    /// </summary>
    [NamesRow(OrFactory = true)]
    public string RewardId = null!;
    public string MainColorString = null!;
    public string IconBackgroundColorString = null!;
    public RewardPrefabType PrefabType;
    public string ViewId = null!;
    public int Order;

    [JsonIgnore]
    public Color MainColor { get; private set; }

    [JsonIgnore]
    public Color IconBackgroundColor { get; private set; }

    int IRewardConfig.Order => Order;
    string IRewardConfig.LocalizationNameId => LocalizationNameId;
    string IRewardConfig.Icon => Icon;
    string IRewardConfig.RewardId => RewardId;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        MainColor = MainColorString.StringToColor();
        IconBackgroundColor = IconBackgroundColorString.StringToColor();
    }
}

/// <summary>How a reward is drawn in a list.</summary>
public enum RewardPrefabType
{
    Default,
    Quantitative,
    Text,
}
