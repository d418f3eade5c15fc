/*
 * Forwards each property to the config row on every read and stores nothing itself. It hides the
 * config type from the adapter layer, which sees only the entity interface.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task category's row as the adapter layer sees it.</summary>
public sealed class BattlePassCategoryEntity(IBattlePassCategoryConfig config) : IBattlePassCategoryEntity
{
    public string Id => config.Id;
    public string Icon => config.Icon;
    public string LocalizationName => config.LocalizationName;
    public string BannerIcon => config.BannerIcon;
    public string BannerHeader => config.BannerHeader;
    public string BannerDescription => config.BannerDescription;
    public int Order => config.Order;
}
