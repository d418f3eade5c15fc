/*
 * Runs six milestones that wait for the region to open, announce it, take the player over the
 * world map, open a box, collect its locomotive and close the lesson. RunImpl applies the entry
 * point and the blocks on tips, daily rewards and the region HUD between the first milestone and
 * the rest, outside any milestone, and CompletePhase lifts those blocks. Unlocked and WorldMap
 * skip themselves when the player is already in the region; Buy and WaitAndCollect do so by the
 * locomotive owned. Each milestone but the first loads the same template when it has pages to
 * show, and MilestoneBody.Run releases it at the end.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The story's last lesson, the same in both lines: once New York opens, the player travels there by the world map, gets a
/// locomotive of that region from a box, and is shown its first order.
/// </summary>
public sealed class NewYorkPhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    WaitToHudStep waitToHudStep,
    ShopStep shopStep,
    LootBoxStep lootBoxStep,
    MapStep mapStep,
    EntryPointStep worldMapEntryPointStep,
    DailyRewardsActivityStep dailyRewardsActivityStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    MapPreviewStep mapPreviewStep,
    RegionStep regionStep,
    TipsUnlockStep tipsUnlock,
    LockInputStep lockInputStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.NewYorkPhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/NewYorkTutorial";

    /// <summary>
    /// These three are the first argument of SendAnalytics and group its events. Unlocked uses the
    /// first, WorldMap the second, and Buy, WaitAndCollect and Completion share the third, with one
    /// numbering that runs from 01 to 15 across them; a step added to one of those shifts the
    /// numbers of the next.
    /// </summary>
    private const string Opened = "NY_opened";
    private const string ChangeOfRegion = "change_of_region";
    private const string NewYorkMap = "new_york_map";

    /// <summary>How long the first page waits for an answer before it points at one.</summary>
    private const double HintDelay = 5;

    public override string Name => PhaseName;

    private string Region => TutorialConfigService.NewYork_RegionId;

    /// <summary>
    /// Asked afresh at each read, because the answer changes between Buy, which hands out the
    /// locomotive, and WaitAndCollect, which follows it.
    /// </summary>
    private bool OwnsRegionLocomotive =>
        lootBoxStep.HasAnyLocomotiveOfTypeAndRegion(TutorialConfigService.NewYork_LootBoxType, Region);

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(Constants.NewYorkPhase.NewYorkTutorialWaitToUnlock, WaitToUnlock, cancellationToken);
        // Entry points are not saved: a resume past the region's opening shows the world map's button again.
        await worldMapEntryPointStep.Activate(EntryPoint.WorldMap).Run(cancellationToken);
        // The three blocks start only after the region has opened, so the possibly long wait
        // before it leaves tips and daily rewards alone. Standing outside the milestones, they are
        // applied again on a resume, whichever milestones are passed over.
        await tipsUnlock.Lock().Run(cancellationToken);
        await dailyRewardsActivityStep.BlockDailyRewards().Run(cancellationToken);
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        await RunMilestone(Constants.NewYorkPhase.NewYorkTutorialUnlocked, Unlocked, cancellationToken);
        await RunMilestone(Constants.NewYorkPhase.NewYorkTutorialWorldMap, WorldMap, cancellationToken);
        await RunMilestone(Constants.NewYorkPhase.NewYorkTutorialBuy, Buy, cancellationToken);
        await RunMilestone(Constants.NewYorkPhase.NewYorkTutorialWaitAndCollect, WaitAndCollect, cancellationToken);
        await RunMilestone(Constants.NewYorkPhase.NewYorkTutorialCompletion, Completion, cancellationToken);
    }

    /// <summary>
    /// Lifts what RunImpl blocked. The input unlock is for a milestone dropped between its Lock and
    /// Unlock, as WorldMap can be while the map is opening.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await worldMapEntryPointStep.Activate(EntryPoint.WorldMap).Run(cancellationToken);
        await tipsUnlock.Unlock().Run(cancellationToken);
        await dailyRewardsActivityStep.ActivateDailyRewards().Run(cancellationToken);
        await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
        await lockInputStep.Unlock().Run(cancellationToken);
    }

    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
    }

    private Task WaitToUnlock(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await regionStep.WaitToOpenRegion(Region).Run(token);
                await waitToHudStep.Wait().Run(token);
                await worldMapEntryPointStep.Activate(EntryPoint.WorldMap).Run(token);
            }
        );

    private Task Unlocked(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                if (regionStep.IsCurrentRegion(Region))
                {
                    SendAnalytics(Opened, "skip_unlock_region_milestone");
                    return;
                }
                SendAnalytics(Opened, "01_new_region_available");
                // A window that the start opened by itself, such as the day's rewards, is answered before the guide speaks.
                await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                var isClicked = false;
                SendAnalytics(Opened, "02_character_ny_railroad");
                // Linked to the phase's token, so the delay ends when the phase is cancelled and
                // can also be ended alone, without touching the page.
                using (var timer = CancellationTokenSource.CreateLinkedTokenSource(token))
                {
                    // Deliberately not awaited yet: the page runs against the delay. An answer
                    // after 2 seconds ends the race with isClicked true, so neither Finish nor
                    // page 13 is used. With no answer after 5 seconds, Finish closes page 0 and
                    // page 13 points at the reply.
                    var page = windowStep.Show(0, answer => isClicked = answer).Run(token);
                    await Task.WhenAny(page, Quietly(Wait.Seconds(HintDelay, timer.Token)));
                    // Stops the delay when the page has won, so it does not run on behind the next
                    // pages.
                    timer.Cancel();
                    if (!isClicked)
                        await windowStep.Finish();
                    // Task.WhenAny does not throw when the page fails or is cancelled; awaiting
                    // the page here brings that out, and also makes sure page 0 has ended before
                    // another is shown.
                    await page;
                }
                // Read again after the page has ended, since an answer may still have arrived
                // while it was being finished.
                if (!isClicked)
                {
                    SendAnalytics(Opened, "03_01_focus_answer");
                    await windowStep.Show(13).Run(token);
                }
                SendAnalytics(Opened, "03_player_tap");
                SendAnalytics(Opened, "04_character_offer_partnership");
                // The reply only chooses which event is sent; both replies lead to the same next
                // milestone. True stands if the page ends without giving an answer.
                var continueInMainBranch = true;
                await windowStep.Show(1, answer => continueInMainBranch = answer).Run(token);
                SendAnalytics(Opened, continueInMainBranch ? "05_01_reply_ver1" : "05_02_reply_ver2");
            }
        );

    private Task WorldMap(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                if (regionStep.IsCurrentRegion(Region))
                {
                    SendAnalytics(ChangeOfRegion, "skip_world_map_milestone");
                    return;
                }
                await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics(ChangeOfRegion, "01_focus_map");
                await windowStep.Show(2).Run(token);
                SendAnalytics(ChangeOfRegion, "02_tap_map");
                // Input is locked while the map opens and the region's unlock animation plays, and
                // released just before page 3, which needs the player's tap.
                await lockInputStep.Lock().Run(token);
                await mapStep.ToWorldMap().Run(token);
                SendAnalytics(ChangeOfRegion, "03_map_opened");
                SendAnalytics(ChangeOfRegion, "04_focus_ny");
                await mapStep.WaitForUnlockRegionAnimation(Region, 5.0f).Run(token);
                await lockInputStep.Unlock().Run(token);
                await windowStep.Show(3).Run(token);
                SendAnalytics(ChangeOfRegion, "05_tap_ny");
                await mapStep.ToRegion(Region).Run(token);
            }
        );

    private Task Buy(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // The locomotive is already owned, so a resume must not open a second box. The
                // last box is marked as shown here too, as it is on both paths of WaitAndCollect.
                if (OwnsRegionLocomotive)
                {
                    await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                    SendAnalytics(NewYorkMap, "skip_buy_milestone");
                    return;
                }
                if (mapPreviewStep.IsMapPreviewEnabled)
                {
                    SendAnalytics(NewYorkMap, "01_chapter_animation_started");
                    await mapPreviewStep.WaitToShownMapPreviewe(Region).Run(token);
                }
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.DisableAllIcons().Run(token);
                SendAnalytics(NewYorkMap, "02_character_welcome_1");
                await windowStep.Show(4).Run(token);
                SendAnalytics(NewYorkMap, "03_character_welcome_2");
                await windowStep.Show(5).Run(token);
                SendAnalytics(NewYorkMap, "04_reply_tap");
                SendAnalytics(NewYorkMap, "05_new_locomotives");
                await windowStep.Show(6).Run(token);
                SendAnalytics(NewYorkMap, "06_focus_shop");
                await windowStep.Show(7).Run(token);
                SendAnalytics(NewYorkMap, "07_tap_shop");
                // The icons were off during pages 4 to 7, to keep the map quiet while the guide
                // speaks, and come back before the shop covers it.
                await mapIconDisplayStep.EnableAllIcons().Run(token);
                await shopStep.OpenShopWithTrainsCategory().Run(token);
                SendAnalytics(NewYorkMap, "08_focus_container");
                // The two stores have a page each for pointing at the box, 12 for the new one and
                // 8 for the other; the events around it are the same.
                await windowStep.Show(shopStep.UseNewStore ? 12 : 8).Run(token);
                SendAnalytics(NewYorkMap, "09_tap_container");
                var lootBox = TutorialConfigService.NewYork_LootboxId;
                await lootBoxStep.ShowLootBox(lootBox).Run(token);
                SendAnalytics(NewYorkMap, "10_focus_open");
                // The box's screen comes a little later; the page's button must not be pressed before it is there to answer.
                await Wait.Until(() => lootBoxStep.IsSelected(lootBox), token);
                await windowStep.Show(9).Run(token);
                SendAnalytics(NewYorkMap, "11_tap_open");
                // The locomotive is drawn before the box is opened and then passed in as its
                // content, so the box is sure to give one of the wanted type. When the box holds
                // none, the exception is not swallowed: MilestoneBody.Run releases the window and
                // lets it through.
                var item =
                    lootBoxStep.GetRandomLocomotiveId(lootBox, TutorialConfigService.NewYork_LootBoxType)
                    ?? throw new InvalidOperationException(
                        $"The box {lootBox} holds no {TutorialConfigService.NewYork_LootBoxType} locomotive"
                    );
                await lootBoxStep.OpenLootBoxWithItem(lootBox, item).Run(token);
            }
        );

    private Task WaitAndCollect(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // Ownership alone is not enough to skip. Straight after Buy the locomotive is
                // owned but the box's screen is still up, and the collect page is needed to leave
                // it; only the default view shows that this has been done.
                if (waitToHudStep.IsDefaultViewState() && OwnsRegionLocomotive)
                {
                    await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                    SendAnalytics(NewYorkMap, "skip_wait_and_collect_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics(NewYorkMap, "12_focus_collect");
                await windowStep.Show(10).Run(token);
                SendAnalytics(NewYorkMap, "13_tap_collect");
                await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                await lootBoxStep.SwitchToDefault().Run(token);
            }
        );

    private Task Completion(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.DisableAllIcons().Run(token);
                SendAnalytics(NewYorkMap, "14_character_build_first_road");
                await windowStep.Show(11).Run(token);
                await mapIconDisplayStep.EnableAllIcons().Run(token);
                SendAnalytics(NewYorkMap, "15_focus_order");
                // The camera moves last, with the icons already back, so that the order's icon is
                // visible where it arrives.
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.NewYork_UnfocusId).Run(token);
            }
        );

    /// <summary>
    /// Turns the cancellation of a wait into a normal end, so the delay dropped by timer.Cancel
    /// leaves no cancelled task behind. Other exceptions still pass. A cancelled phase is not
    /// hidden by this, because the page is awaited with the phase's own token.
    /// </summary>
    private static async Task Quietly(Task wait)
    {
        try
        {
            await wait;
        }
        catch (OperationCanceledException) { }
    }
}
