/*
 * Passes each property straight through to the category entity, so presenters depend on the model
 * interface and not on the data layer. It keeps no copies of its own.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Models;

/// <summary>A task category as presenters see it.</summary>
public sealed class BattlePassCategoryModel(IBattlePassCategoryEntity entity) : IBattlePassCategoryModel
{
    public string Id => entity.Id;
    public string Icon => entity.Icon;
    public string LocalizationName => entity.LocalizationName;
    public string BannerIcon => entity.BannerIcon;
    public string BannerHeader => entity.BannerHeader;
    public string BannerDescription => entity.BannerDescription;
    public int Order => entity.Order;
}
