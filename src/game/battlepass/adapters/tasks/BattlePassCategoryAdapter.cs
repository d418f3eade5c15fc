/*
 * Wraps each category entity in a model the first time the list is asked for and returns that same
 * list afterwards.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Gives presenters the categories that group the tasks into tabs.</summary>
public sealed class BattlePassCategoryAdapter(IBattlePassCategoryDataProvider categories) : IBattlePassCategoryAdapter
{
    private IReadOnlyList<IBattlePassCategoryModel>? _categoryModels;

    /// <summary>
    /// The models keep the provider's order; nothing is sorted here, so display order depends on
    /// the provider.
    /// </summary>
    public IReadOnlyList<IBattlePassCategoryModel> GetBattlePassCategories() =>
        _categoryModels ??= [.. categories.GetBattlePassCategories().Select(entity => new BattlePassCategoryModel(entity))];
}
