/*
 * Sets the order of the story, once for each line, from injected phases. TutorialManager picks one
 * list at its start and awaits the phases one by one, so a place in the list is a place in the
 * story. Mining, building on station and New York are the same objects in both lists; the other
 * eight of the eleven places differ.
 */
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>
/// The story's two main lines: the one that teaches the battle pass, and the plain one. They share most phase ids, so progress saved
/// under one counts in the other.
/// </summary>
public sealed class TutorialBuilder(
    BuyMinePhase buyMinePhase,
    MiningPhase miningPhase,
    BattlePassPhase battlePassPhase,
    BuyFirstLocomotivePhase buyFirstLocomotivePhase,
    MiningAndDeliveryPhase miningAndDeliveryPhase,
    RoadToWashingtonPhase roadToWashingtonPhase,
    LocomotiveUpgradePhase locomotiveUpgradePhase,
    FactoryOnStationPhase factoryOnStationPhase,
    ResourceProductionPhase resourceProductionPhase,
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
    /// <summary>
    /// The battle pass lesson precedes the first locomotive, whose milestones include claiming a
    /// battle pass reward.
    /// </summary>
    public IReadOnlyList<TutorialPhase> CreateWithBattlePass() =>
        [
            buyMinePhase,
            miningPhase,
            battlePassPhase,
            buyFirstLocomotivePhase,
            miningAndDeliveryPhase,
            roadToWashingtonPhase,
            locomotiveUpgradePhase,
            factoryOnStationPhase,
            resourceProductionPhase,
            buildingOnStationPhase,
            newYorkPhase,
        ];

    /// <summary>
    /// Here the second locomotive is the sixth step of the story. A phase added to either line also
    /// needs a place in TutorialCheatsBuilder, or the skips leave it unfinished.
    /// </summary>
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
