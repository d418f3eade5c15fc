/*
 * Describes how a task category looks and where it sorts; tasks point to it through their
 * CategoryId. The fields hold the row's values, and the interface passes them on unchanged.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A category of battle-pass tasks.</summary>
public sealed class BattlePassCategoryConfig : BaseConfigData, IBattlePassCategoryConfig
{
    /// <summary>
    /// The category's own icon and the banner's icon are separate names, each marked for the
    /// content check.
    /// </summary>
    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    [Names(NameKind.Icon)]
    public string BannerIcon = null!;

    [Names(NameKind.Text)]
    public string BannerHeader = null!;

    [Names(NameKind.Text)]
    public string BannerDescription = null!;
    /// <summary>
    /// Stays 0 when the row gives no order.
    /// </summary>
    public int Order;

    string IBattlePassCategoryConfig.Icon => Icon;
    string IBattlePassCategoryConfig.LocalizationName => LocalizationName;
    string IBattlePassCategoryConfig.BannerIcon => BannerIcon;
    string IBattlePassCategoryConfig.BannerHeader => BannerHeader;
    string IBattlePassCategoryConfig.BannerDescription => BannerDescription;
    int IBattlePassCategoryConfig.Order => Order;
}
