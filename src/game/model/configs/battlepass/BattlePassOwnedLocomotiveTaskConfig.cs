/*
 * Sets how many locomotives a player must own and of which rarities, stored as locomotive type
 * references.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to own locomotives.</summary>
public sealed class BattlePassOwnedLocomotiveTaskConfig : BattlePassTaskConfig, IBattlePassOwnedLocomotiveTaskConfig
{
    public int NumberOfLocomotives;
    public List<ConfigReference<LocomotiveTypeConfig>> TargetRarities = [];

    int IBattlePassOwnedLocomotiveTaskConfig.NumberOfLocomotives => NumberOfLocomotives;
    /// <summary>
    /// Converted lazily by the base class: each enumeration makes new rarity objects that carry
    /// just the type's id.
    /// </summary>
    IEnumerable<IRarity> IBattlePassOwnedLocomotiveTaskConfig.TargetRarities => AsRarities(TargetRarities);
}

public interface IBattlePassOwnedLocomotiveTaskConfig : IBattlePassTaskConfig
{
    int NumberOfLocomotives { get; }
    IEnumerable<IRarity> TargetRarities { get; }
}
