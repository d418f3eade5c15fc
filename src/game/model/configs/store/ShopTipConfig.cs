/*
 * Holds a store tip: its icon and text, the product it names, and the order or product named as
 * its blockers. The fields take the values from the row, while the properties below give read-only
 * access to the same values under other names. They are marked JsonIgnore so that Json.NET does
 * not treat them as further data of the row.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A tip that points the player to a store product.</summary>
public sealed class ShopTipConfig : BaseConfigData
{
    public bool IsAvailable;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Text)]
    public string LidText = null!;

    [NamesRow]
    public string ShopProduct = null!;
    public ConfigReference<BaseOrderConfig>? BlockOrder;

    [NamesRow]
    public string BlockShopProduct = null!;
    public int Order;
    public string ProductCategory = null!;
    public string HighlightCard = null!;
    public string Group = null!;
    public string TipType = null!;

    [JsonIgnore]
    public bool IsAvailableProp => IsAvailable;

    [JsonIgnore]
    public int OrderProp => Order;

    [JsonIgnore]
    public string GroupProp => Group;

    [JsonIgnore]
    public string IconProp => Icon;

    [JsonIgnore]
    public string LidTextProp => LidText;

    [JsonIgnore]
    public string TipTypeProp => TipType;

    [JsonIgnore]
    public string ProductCategoryProp => ProductCategory;

    [JsonIgnore]
    public string HighlightCardProp => HighlightCard;

    [JsonIgnore]
    public string ShopProductId => ShopProduct;

    /// <summary>
    /// Gives the id without needing the referenced order to be resolved, or null when the row names
    /// no order.
    /// </summary>
    [JsonIgnore]
    public string? BlockOrderId => BlockOrder?.Id;

    [JsonIgnore]
    public string BlockShopProductId => BlockShopProduct;
}
