/*
 * Builds, once in the constructor, a table from each TutorialStage to the phases that a skip to it
 * finishes. TutorialManager.CompletePhases gets the list from here, finishes its phases in turn,
 * and cancels the running phase if the list holds it. The lists mix both lines, so a skip does not
 * need to know which line the profile is on.
 */
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>For each point that developer tools can skip to, the main-line phases of both lines that must count as done.</summary>
public sealed class TutorialCheatsBuilder
{
    private readonly Dictionary<TutorialStage, IReadOnlyList<TutorialPhase>> _cache;

    public TutorialCheatsBuilder(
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
        // The first seven phases of each line, with the shared miningPhase listed once: 7 + 7 - 1
        // = 13. It has its own variable because two stages below use it.
        IReadOnlyList<TutorialPhase> locomotiveUpgrade =
        [
            buyMinePhase,
            miningPhase,
            battlePassPhase,
            buyFirstLocomotivePhase,
            miningAndDeliveryPhase,
            roadToWashingtonPhase,
            locomotiveUpgradePhase,
            secondResourcePhase,
            buyFirstLocomotiveOnlyPhase,
            buySecondLocomotiveOnlyPhase,
            notEnoughResourcePhase,
            locomotiveUpgradeOnlyPhase,
            buyMineOnlyPhase,
        ];
        // Each list is spelled out and does not follow from the order of the enum.
        // ResourceProduction adds four phases to the thirteen, making seventeen; Baltimore holds
        // the same seventeen and buildingOnStationPhase; NewYork holds newYorkPhase alone.
        _cache = new()
        {
            [TutorialStage.Baltimore] =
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
                secondResourcePhase,
                buyFirstLocomotiveOnlyPhase,
                buySecondLocomotiveOnlyPhase,
                notEnoughResourcePhase,
                locomotiveUpgradeOnlyPhase,
                factoryOnStationOnlyPhase,
                resourceProductionOnlyPhase,
                buyMineOnlyPhase,
            ],
            [TutorialStage.NewYork] = [newYorkPhase],
            [TutorialStage.LocomotiveUpgrade] = locomotiveUpgrade,
            [TutorialStage.ResourceProduction] =
            [
                .. locomotiveUpgrade,
                factoryOnStationPhase,
                resourceProductionPhase,
                factoryOnStationOnlyPhase,
                resourceProductionOnlyPhase,
            ],
        };
    }

    /// <summary>
    /// A stage without an entry throws, so a new enum member needs a list above. CompletePhases
    /// calls this before it finishes anything, so the failure leaves the phases untouched.
    /// </summary>
    public IReadOnlyList<TutorialPhase> Get(TutorialStage value) =>
        _cache.TryGetValue(value, out var phases)
            ? phases
            : throw new ArgumentOutOfRangeException(nameof(value), $"Not Implemented TutorialStage {value}");
}
