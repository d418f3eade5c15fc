using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>
/// The story's main line. The line with the battle pass is the plain line until the pass's own phases are built, so a player who
/// switches the pass on keeps the same lessons and the same saved progress.
/// </summary>
public sealed class TutorialBuilder(
    MiningPhase miningPhase,
    BuildingOnStationPhase buildingOnStationPhase,
    NewYorkPhase newYorkPhase,
    SecondResourcePhase secondResourcePhase,
    BuyFirstLocomotiveOnlyPhase buyFirstLocomotiveOnlyPhase,
    BuySecondLocomotiveOnlyPhase buySecondLocomotiveOnlyPhase,
    NotEnoughResourcePhase notEnoughResourcePhase,
    LocomotiveUpgradeOnlyPhase locomotiveUpgradeOnlyPhase,
    FactoryOnStationOnlyPhase factoryOnStationOnlyPhase,
    ResourceProductionOnlyPhase resourceProductionOnlyPhase,
    BuyMineOnlyPhase buyMineOnlyPhase
)
{
    public IReadOnlyList<TutorialPhase> CreateWithBattlePass() => Create();

    public IReadOnlyList<TutorialPhase> Create() =>
        [
            buyMineOnlyPhase,
            miningPhase,
            secondResourcePhase,
            buyFirstLocomotiveOnlyPhase,
            notEnoughResourcePhase,
            buySecondLocomotiveOnlyPhase,
            locomotiveUpgradeOnlyPhase,
            factoryOnStationOnlyPhase,
            resourceProductionOnlyPhase,
            buildingOnStationPhase,
            newYorkPhase,
        ];
}
