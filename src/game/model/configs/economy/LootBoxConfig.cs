/*
 * Describes a loot box and, in PostParse, derives from its raw price and JSON texts the values
 * that the rest of the game reads. The base class completes first, then CompletePrice settles
 * whether the box is free, paid or opened for an ad, then the chances are read, and CompleteDrops
 * links the items and stamps each with its rarity. Rows complete in no guaranteed order, so this
 * class reads the raw fields of other rows rather than what their own PostParse computes.
 */
using Newtonsoft.Json;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A loot box: its price, its chances and what it can drop.</summary>
public sealed class LootBoxConfig : BasePaymentConfig, IDynamicContent
{
    private const string Free = "Free";
    public string? ChancesJson;
    public string? RewardsJson;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    [Names(NameKind.Icon)]
    public string IconPath = null!;
    public int RequiredLevel;
    public float RefreshTime;
    public string RefreshTimerId = null!;
    public string AdsTimerId = null!;

    [NamesRow(typeof(RegionConfig))]
    public string Region = null!;
    public string DepotViewStateId = null!;

    [Names(NameKind.Prefab)]
    public string DepoPrefabPath = null!;
    public string DynamicViewRootIds = null!;
    public LootBoxRewardType RewardType;

    [JsonIgnore]
    public List<ChanceData> ChancesData { get; private set; } = [];

    [JsonIgnore]
    public List<LootBoxItemConfig> Rewards { get; private set; } = [];

    [JsonIgnore]
    public bool IsFree { get; private set; }

    [JsonIgnore]
    public bool IsForAds { get; private set; }

    [JsonIgnore]
    public bool IsLocomotive { get; private set; }

    [JsonIgnore]
    public TimeSpan RefreshTimeSpan { get; private set; }

    /// <summary>
    /// Null for a free box and for one opened for an ad, so check it before use.
    /// </summary>
    [JsonIgnore]
    public CurrencyConfig? CurrencyConfig { get; private set; }

    /// <summary>
    /// A currency id for a paid box, the text of Free for a free one, and Price.Ads for one opened
    /// for an ad; only the first kind names a currency row.
    /// </summary>
    [JsonIgnore]
    public string PriceCurrency { get; private set; } = null!;

    [JsonIgnore]
    public int PriceAmountValue { get; private set; }

    [JsonIgnore]
    public string TimerId { get; private set; } = null!;

    [JsonIgnore]
    public string LootBoxId => Id;

    [JsonIgnore]
    public string LootBoxIcon => IconPath;

    [JsonIgnore]
    public string LootBoxName => LocalizationName;

    [JsonIgnore]
    public string PriceCurrencyId => PriceCurrency;

    [JsonIgnore]
    public bool IsLootBoxWithDetails => !IsLocomotive;

    [JsonIgnore]
    public IReadOnlyList<IChancesData> ChanceData => ChancesData;

    public string GetContentName() => DepoPrefabPath;

    public bool IsAvailableInRegion(string regionId) => true;

    public bool IsAvailableInViewRoot(IDynamicContentRoot root) => root.Id == DynamicViewRootIds;

    public override void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        base.PostParse(allEntities);
        CompletePrice(allEntities);
        RefreshTimeSpan = TimeSpan.FromSeconds(RefreshTime);
        // Starts from a new list, so that completing the row again does not double the chances.
        ChancesData = [];
        foreach (var (rarityId, chance) in RowCompletion.ParseObject<float>(ChancesJson))
        {
            // The rarity may not have completed yet, so its colour is read from the text.
            var color = allEntities.Row<LocomotiveTypeConfig>(rarityId).ColorString.StringToColor();
            ChancesData.Add(new ChanceData(rarityId, chance, color));
        }

        if (string.IsNullOrEmpty(RewardsJson))
            return;
        CompleteDrops(allEntities);
        TimerId = string.IsNullOrEmpty(RefreshTimerId) ? Id : RefreshTimerId;
    }

    private void CompletePrice(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // Only the first countable entry counts as the price. With no entries this yields a null
        // id and 0, which the next line takes as free.
        var (currencyId, amount) = Price.Countable.FirstOrDefault();
        IsFree = string.IsNullOrEmpty(currencyId) || amount == 0;
        IsForAds = Price.Countable.Count == 0 && !string.IsNullOrEmpty(Price.Ads);
        (PriceCurrency, PriceAmountValue) =
            IsForAds ? (Price.Ads!, 1)
            : IsFree ? (Free, 0)
            : (currencyId, amount);
        if (!IsFree)
            CurrencyConfig = allEntities.Row<CurrencyConfig>(currencyId);
    }

    private void CompleteDrops(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Rewards = [];
        // Keys are rarity ids and values are lists of item ids: {"r1":["a","b"],"r2":["c"]} gives
        // the drops a, b, c, with r1 as the Type of the first two and r2 as that of the last.
        foreach (var (rarityId, itemIds) in RowCompletion.ParseObject<string[]>(RewardsJson))
        {
            var rarity = allEntities.Row<LocomotiveTypeConfig>(rarityId);
            foreach (var item in itemIds.Select(allEntities.Row<LootBoxItemConfig>))
            {
                item.Type = rarity;
                Rewards.Add(item);
            }
        }
        // Looks up the rewarded row itself, since item.IsLocomotive is set only by the item's own
        // PostParse, which may not have run yet. One drop that is not a locomotive makes this
        // false.
        IsLocomotive = Rewards.All(item => allEntities[item.RewardId] is LocomotiveConfig);
    }
}

/// <summary>What a loot box drops.</summary>
public enum LootBoxRewardType
{
    Trains,
    Details,
}
