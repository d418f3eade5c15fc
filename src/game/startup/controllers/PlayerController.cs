using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Production;
using Quarrin.Adapters.Profile;
using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Profile;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.Profile;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Controllers;

/// <summary>Reports and saves level-ups, and after the level-up window leads through the screens that a new level brings.</summary>
public sealed class PlayerController(
    IConfigService configManager,
    IWalletAnalytics walletAnalytics,
    IWallet wallet,
    IStorageAdapter storage,
    IPlayerFeature playerFeature,
    IViewStateMachine viewStateMachine,
    IPlayerFeatureAnalytics playerFeatureAnalytics,
    IWorldMapPresenter worldMapFeature,
    IMiningPointsFeature miningPoints,
    INewDriversAvailablePresenter newDriversAvailableFeature,
    ISaveProfileUseCase playerProfileFeature,
    IRateUsFlow rateUsFlow,
    IRegionHudPresenter regionHudPresenter,
    IScenarioOrderContentPresenter scenarioOrderContentPresenter
) : CustomController
{
    private const string EndGamePlayerLevelKey = "EndGamePlayerLevel";
    private const int DefaultEndGamePlayerLevel = 10;

    private int _reportedUpTo;

    /// <summary>
    /// Reports the rewards of each level in the queue once: a level-up that comes while the last one's window still waits finds
    /// that one's levels in the queue too.
    /// </summary>
    [CustomEventHandler(typeof(PlayerFeatureEvents), nameof(PlayerFeatureEvents.LevelUp))]
    private void LevelUpHandler()
    {
        // A report that fails is logged and left: the level-up window opens after this, and the level must still be saved.
        foreach (var level in playerFeature.UnacceptedLevels.Where(level => level > _reportedUpTo).ToList())
        {
            Log.Guard(() => ReportRewards(level));
            _reportedUpTo = level;
        }
        playerProfileFeature.Save();
    }

    [CustomEventHandler(typeof(PlayerFeatureEvents), nameof(PlayerFeatureEvents.ShowLevelDescription))]
    private void ShowLevelDescriptionPopup() => viewStateMachine.SwitchTo(ViewStates.LevelDescriptionPopup).Forget();

    [CustomEventHandler(typeof(PlayerFeatureEvents), nameof(PlayerFeatureEvents.LevelUpWindowClosed))]
    private void OnLevelUpWindowClosed() => FollowUp().Forget();

    [CustomEventHandler(typeof(PlayerFeatureEvents), nameof(PlayerFeatureEvents.ShowLevelInfoPopupClicked))]
    private void OnShowLevelInfoPopupClicked() => playerFeature.ShowLevelInfoPopup().Forget();

    [CustomEventHandler(typeof(PlayerFeatureEvents), nameof(PlayerFeatureEvents.ProfileIconClicked))]
    private void OnProfileIconClicked() => playerFeatureAnalytics.SendProfileIconTab();

    /// <summary>The HUD lock is released however the chain ends, or no queued popup would open again.</summary>
    internal async Task FollowUp()
    {
        using (regionHudPresenter.Lock())
        {
            await viewStateMachine.BackToPrevious();
            await newDriversAvailableFeature.ShowAndWaitToClose();
            await scenarioOrderContentPresenter.ShowUnclaimedContent();
            await miningPoints.UnlockNewMiningPoints();
            await rateUsFlow.TryShow();
        }

        var endGameLevel = configManager.GetInt(EndGamePlayerLevelKey, DefaultEndGamePlayerLevel);
        if (LevelRow(playerFeature.Level)?.Level == endGameLevel)
            await worldMapFeature.OpenWorldMap();
        else
            regionHudPresenter.HandleOpening();
    }

    private void ReportRewards(int level)
    {
        var row = LevelRow(level) ?? throw new InvalidOperationException($"No player level row for level {level}");
        foreach (var (reward, amount) in row.Rewards)
        {
            var id = reward.RewardId;
            if (string.IsNullOrEmpty(id))
                continue;
            BigInteger reported = amount;
            if (configManager.IsResource(id))
                reported = BigInteger.Min(reported, FreeStorage());
            walletAnalytics.SendCurrencyAnalyticData(id, row.Id, "level_up", reported, "level_up_popup");
        }
    }

    private BigInteger FreeStorage() =>
        storage.TotalCapacity
        - configManager.Get<ResourceConfig>().Aggregate(BigInteger.Zero, (sum, row) => sum + wallet.GetCurrencyAmount(row.Id));

    private PlayerLevelConfig? LevelRow(int level) =>
        configManager.Get<PlayerLevelConfig>().FirstOrDefault(row => row.Level == level);
}
