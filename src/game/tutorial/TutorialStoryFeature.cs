/*
 * Binds the tutorial's steps and phases to the container from three lists of types. BindGameLogic
 * walks the lists in turn, and the list that holds a type decides its lifetime: those in Steps are
 * bound per request, those in SharedSteps and Phases without that call. Nothing is created or run
 * here, so a new step or phase only becomes known through this class once its type stands in one
 * of the lists.
 */
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Tutorial;

/// <summary>
/// The tutorial's steps and the phases built from them. Each phase gets steps of its own, so the action it stores and the window it
/// loads stay its own; the input and HUD locks are one each, so that any phase can release what the tutorial holds.
/// </summary>
public sealed class TutorialStoryFeature : IGameFeature
{
    /// <summary>
    /// Bound without PerRequest, so that a phase which releases a lock reaches the same object that
    /// another phase locked. Moved to Steps, each phase would hold a lock of its own and could not
    /// lift another's.
    /// </summary>
    private static readonly Type[] SharedSteps =
    [
        typeof(LockInputStep),
        typeof(LockRegionHudPresenterStep),
        typeof(BattlePassNotificationStep),
    ];

    /// <summary>
    /// Two phases that ask for the same type here get two objects, so neither overwrites the action
    /// or window that the other has stored. Keep a type in one list only, or it is bound twice with
    /// different lifetimes.
    /// </summary>
    private static readonly Type[] Steps =
    [
        typeof(WaitToHudStep),
        typeof(DailyRewardsActivityStep),
        typeof(DailyRewardsStep),
        typeof(DeliveryOrderStep),
        typeof(FactoryStep),
        typeof(HighlightStep),
        typeof(MapIconDisplayStep),
        typeof(MapStep),
        typeof(MiningOrderStep),
        typeof(ObservationStep),
        typeof(ShowTutorialWindowStep),
        typeof(StationStep),
        typeof(StationStoreStep),
        typeof(StorageStep),
        typeof(TrainPanelStep),
        typeof(WaitOrderCompleteStep),
        typeof(WhileStep),
        typeof(SkipTask),
        typeof(ResourceTransitionStep),
        typeof(LockZoomStep),
        typeof(CountablesStep),
        typeof(LocomotiveStep),
        typeof(CameraFocusStep),
        typeof(SwitchStateStep),
        typeof(DeliveryPointStep),
        typeof(OrderListStep),
        typeof(RegionStep),
        typeof(MapPreviewStep),
        typeof(TutorialBlockerStep),
        typeof(EntryPointStep),
        typeof(LootBoxStep),
        typeof(ShopStep),
        typeof(SeasonPassStep),
        typeof(TutorialButtonStep),
        typeof(UpgradeLocomotiveStep),
        typeof(TipsUnlockStep),
        typeof(BattlePassActiveStep),
        typeof(BattlePassStep),
        typeof(CorporationsStep),
        typeof(ExpansionsStep),
        typeof(EventPassStep),
        typeof(CoalShortageCoaching),
        typeof(FirstProductionSteps),
    ];

    /// <summary>
    /// The order here is the order of binding and starts no phase.
    /// </summary>
    private static readonly Type[] Phases =
    [
        typeof(BuyMinePhase),
        typeof(BattlePassPhase),
        typeof(BuyFirstLocomotivePhase),
        typeof(MiningAndDeliveryPhase),
        typeof(RoadToWashingtonPhase),
        typeof(LocomotiveUpgradePhase),
        typeof(FactoryOnStationPhase),
        typeof(ResourceProductionPhase),
        typeof(BuySecondLocomotivePhase),
        typeof(BuyMineOnlyPhase),
        typeof(MiningPhase),
        typeof(SecondResourcePhase),
        typeof(BuyFirstLocomotiveOnlyPhase),
        typeof(NotEnoughResourcePhase),
        typeof(BuySecondLocomotiveOnlyPhase),
        typeof(LocomotiveUpgradeOnlyPhase),
        typeof(FactoryOnStationOnlyPhase),
        typeof(ResourceProductionOnlyPhase),
        typeof(BuildingOnStationPhase),
        typeof(NewYorkPhase),
        typeof(DailyRewardPhase),
        typeof(CorporationsPhase),
        typeof(ExpansionsPhase),
        typeof(EventPassPhase),
        typeof(SeasonPassPhase),
    ];

    /// <summary>
    /// The testing flag is not read, so tests get the same bindings as the game.
    /// </summary>
    public void BindGameLogic(Container container, bool isTesting)
    {
        foreach (var step in Steps)
            container.BindAll(step).PerRequest();
        foreach (var step in SharedSteps)
            container.BindAll(step);
        foreach (var phase in Phases)
            container.BindAll(phase);
    }
}
