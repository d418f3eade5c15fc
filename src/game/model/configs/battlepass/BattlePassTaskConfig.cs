/*
 * Holds what the battle-pass tasks share: category, icon, text, order and reward. Derived tasks
 * add their goal and reuse AsRarities to present locomotive types as rarities.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The base of every kind of battle-pass task; its reward is the points it gives.</summary>
public class BattlePassTaskConfig : BaseConfigData, IBattlePassTaskConfig
{
    [NamesRow(typeof(BattlePassCategoryConfig))]
    public string CategoryId = null!;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;
    public int Order;
    public Reward Reward = null!;

    string IBattlePassTaskConfig.CategoryId => CategoryId;
    int IBattlePassTaskConfig.Order => Order;
    string IBattlePassTaskConfig.Icon => Icon;
    string IBattlePassTaskConfig.LocalizationName => LocalizationName;
    IReward IBattlePassTaskConfig.Reward => Reward;

    /// <summary>
    /// Copies just the id of each reference, so the type's row is not read. Select is lazy, and
    /// later changes to the list show up in the next enumeration.
    /// </summary>
    private protected static IEnumerable<IRarity> AsRarities(List<ConfigReference<LocomotiveTypeConfig>> types) =>
        types.Select(type => new RarityConfigData { Id = type.Id });
}
