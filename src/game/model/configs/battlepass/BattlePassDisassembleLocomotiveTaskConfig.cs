/*
 * Sets how many locomotives to disassemble and of which rarities. The rarities are stored as
 * references to locomotive types and converted by the base class when read through the interface.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to disassemble locomotives.</summary>
public sealed class BattlePassDisassembleLocomotiveTaskConfig : BattlePassTaskConfig, IBattlePassDisassembleLocomotiveTaskConfig
{
    public int NumberOfLocomotives;
    public List<ConfigReference<LocomotiveTypeConfig>> TargetRarities = [];

    int IBattlePassDisassembleLocomotiveTaskConfig.NumberOfLocomotives => NumberOfLocomotives;
    /// <summary>
    /// Builds new rarity objects on each enumeration, so compare them by id.
    /// </summary>
    IEnumerable<IRarity> IBattlePassDisassembleLocomotiveTaskConfig.TargetRarities => AsRarities(TargetRarities);
}

public interface IBattlePassDisassembleLocomotiveTaskConfig : IBattlePassTaskConfig
{
    int NumberOfLocomotives { get; }
    IEnumerable<IRarity> TargetRarities { get; }
}
