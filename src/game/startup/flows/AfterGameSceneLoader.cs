/*
 * Runs the steps that follow the region's loading strictly one after another, each awaited before
 * the next begins. The order is experience, orders and mining points, music, offline notice,
 * region preview, map icons, rewards, tutorial and timers. Analytics events mark the progress, so
 * the last one sent shows how far a start came. No step catches exceptions: a failure skips the
 * rest and reaches the caller of Init.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Audio;
using Quarrin.DrawMapIconsFeature;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Profile;
using Quarrin.Presenters.Rewards;
using Quarrin.Profile;
using Quarrin.Tutorial;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Analytics;
using Tolvek.Core.Timers;

namespace Quarrin.StartApp.Impl;

/// <summary>With the region in sight, settles what changed while the game was away and hands over what start-up owes, timers last.</summary>
public sealed class AfterGameSceneLoader(
    IStartUpAnalytics technicalAnalytics,
    IPlayerFeature playerFeature,
    IMiningPointsFeature miningPointsFeature,
    ITimerUpdateService timerUpdateService,
    IMainMusicFeature mainMusicFeature,
    IOfflineModeFeature offlineModeFeature,
    ISaveFailureNotice saveFailureNotice,
    IRegionPreviewPresenter mapPreview,
    IDrawMapIconsFeature drawMapIconsFeature,
    IGlimraQuarrin glimraQuarrin,
    IRegionSceneDataPresenter regionPresenter,
    ITutorialManager tutorialManager,
    IRewardPresenter rewardPresenter,
    IUiViewSwitchService view,
    IUnclaimedRewardsAdapter unclaimedRewardsAdapter,
    IRegionHudPresenter regionHudPresenter,
    IScenarioOrderContentPresenter scenarioOrderContentPresenter,
    IOpenAvailableScenarioOrdersUseCase openScenarioUseCase
)
{
    public async Task Init()
    {
        // Held until Init ends, by success or by exception, so the HUD stays locked through all
        // the windows shown below.
        using var hudLock = regionHudPresenter.Lock();

        technicalAnalytics.Send("experience_changes_handle");
        var levelChanged = await playerFeature.HandleExperienceChange();
        technicalAnalytics.Send("experience_changes_handled");
        // The wait covers both states, so going straight from the level-up window to the rating
        // popup does not end it. Without a level change it is skipped.
        if (levelChanged)
            await Wait.While(() => view.CurrentState is ViewStates.LevelUpWindow or ViewStates.RateUsPopup);

        technicalAnalytics.Send("unlock_new_delivery");
        await openScenarioUseCase.Execute();
        await scenarioOrderContentPresenter.ShowUnclaimedContent();
        technicalAnalytics.Send("unlock_new_delivery_completed");
        technicalAnalytics.Send("unlock_new_mining");
        await miningPointsFeature.UnlockNewMiningPoints();
        technicalAnalytics.Send("unlock_new_mining_completed");
        technicalAnalytics.Send("update_generated_orders");
        technicalAnalytics.Send("update_generated_orders_completed");

        mainMusicFeature.StartMusic();
        technicalAnalytics.Send("start_music");

        technicalAnalytics.Send("offline_mode_notification");
        // Awaited, so the save-failure notice starts only after the offline notification has
        // finished.
        await offlineModeFeature.StartOfflineNotification();
        saveFailureNotice.Start();
        technicalAnalytics.Send("offline_mode_notification_shown");

        technicalAnalytics.Send("map_preview_start");
        var region = regionPresenter.GetRegionData(glimraQuarrin.Regions.CurrentRegion.Id);
        await mapPreview.PlayAndMarkAsShown(region.InitialCutscene);
        technicalAnalytics.Send("map_preview_completed");

        // Comes after the awaited preview, so the icons are not enabled while the region's opening
        // cutscene plays.
        drawMapIconsFeature.IsMapIconsEnabled = true;
        technicalAnalytics.Send("show_icons_enabled");

        technicalAnalytics.Send("start_app_reward_start");
        // Auto-collect rewards are claimed first; in the reverse order they would still be
        // unclaimed when the next call shows what is left.
        await unclaimedRewardsAdapter.ClaimAllAutoCollectRewards();
        await rewardPresenter.ShowUnclaimedRewards();
        technicalAnalytics.Send("start_app_reward_completed");

        technicalAnalytics.Send("tutorial_initialize");
        await tutorialManager.Initialize();
        technicalAnalytics.Send("tutorial_initialized");

        technicalAnalytics.Send("timers_initialization_start");
        // Reached only if every step above succeeded: an exception in, say, the tutorial leaves
        // the timers unstarted.
        timerUpdateService.Start();
        technicalAnalytics.Send("timers_initialization_completed");
    }
}
