/*
 * Loads the category rows on first request, sorts them and wraps each in an entity. The result is
 * kept, so later calls return the same list.
 */
using Quarrin.DataLayer.BattlePass.Entities;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Reads the task categories once and keeps them in display order.</summary>
public sealed class BattlePassCategoryDataProvider(IConfigService configs) : IBattlePassCategoryDataProvider
{
    private IReadOnlyList<IBattlePassCategoryEntity>? _categories;

    /// <summary>
    /// OrderBy is stable, so rows with an equal Order stay in the sequence the config gave them.
    /// </summary>
    public IReadOnlyList<IBattlePassCategoryEntity> GetBattlePassCategories() =>
        _categories ??= [
            .. configs.Get<BattlePassCategoryConfig>().OrderBy(row => row.Order).Select(row => new BattlePassCategoryEntity(row)),
        ];
}
