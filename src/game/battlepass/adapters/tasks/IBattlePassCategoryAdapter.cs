using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The task categories in display order.</summary>
public interface IBattlePassCategoryAdapter
{
    IReadOnlyList<IBattlePassCategoryModel> GetBattlePassCategories();
}
