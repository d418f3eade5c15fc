using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The notices that hang over the HUD's buttons on the pass's line, each read whole beside the others.</summary>
public sealed class PassNoticeJourneys
{
    private const string UpgradeTask = "bp_task_upgrade_loco_tutorial";

    /// <summary>
    /// A start on the pass's line with keys enough for the shop's wooden chest, 20, as level one of the pass gives: the pass's "New
    /// task" and the shop's tip of the chest show at once, and each reads whole, at every size and in both languages.
    /// </summary>
    [Journey("English", "Russian")]
    public void AtAStartWithKeysForAChestThePassesNewTaskLeavesTheShopsTipWhole(Driver game, string language)
    {
        PassLine.WithThePass(game);
        game.Start();
        game.Wait("hud_battlepass", TimeSpan.FromSeconds(60));
        game.Resolve<IWallet>().SetCurrency("Keys", 20);
        game.Wait(TimeSpan.FromSeconds(2));
        game.Restart();
        game.Resolve<ILocalizationService>().Locale = language;
        game.Wait("BattlePassNewTask", TimeSpan.FromSeconds(60));
        game.Wait("ShopTip", TimeSpan.FromSeconds(5));
        // Both are up for some three seconds: long enough to be looked at at each size.
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture(Path.Combine("passline", $"keys_notices_{language}"));
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (960, 540), (1920, 1080) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.15));
            Assert.True(game.Sees("BattlePassNewTask") && game.Sees("ShopTip"), "a notice went before it was looked at");
            try
            {
                LessonPages.CheckTheScreen(game);
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add($"{width}x{height}: {fault.Message}");
            }
        }
        game.Resize(1280, 720);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The pass's notice gone, the shop's tip comes back down to its button.
        game.WaitGone("BattlePassNewTask", TimeSpan.FromSeconds(5));
        game.Wait(TimeSpan.FromSeconds(0.5));
        ShopTipJourneys.PointsAtTheShop(game);
        game.Picture(Path.Combine("passline", $"keys_tip_alone_{language}"));
    }

    /// <summary>
    /// While the guide says that the upgrade task leads to the depot, the player claims a task under the pass's Orders and goes back
    /// to its Mining: the guide's tip stands within the window again, and the hand on the upgrade task's go-to.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void AClaimUnderOrdersLeavesTheDepotTaskTipOnItsTask(Driver game)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, "English");
        PassLine.PlayTheFirstLocomotive(game, "English");
        PassLine.PlayTheCoalLesson(game, "English");
        PassLine.PlayToTheUpgradeTask(game, "English");
        game.Click("CategoryTabs > Orders");
        game.Wait(TimeSpan.FromSeconds(1));
        // Every task done there is claimed, as a player who sees the red count does; the points raise the pass's level.
        for (var claims = 0; game.CanClick("TaskCards > Claim"); claims++)
        {
            Assert.True(claims < 6, "the claims never ended");
            game.Click("TaskCards > Claim");
            game.Wait(TimeSpan.FromSeconds(2));
            if (game.CanClick("BattlePassLevelUpPopup > Later"))
            {
                game.Click("BattlePassLevelUpPopup > Later");
                game.WaitGone("BattlePassLevelUpPopup");
            }
        }
        game.Click("CategoryTabs > Mining");
        game.Wait(TimeSpan.FromSeconds(1));
        // The hand points at the Go of the task that the page names, on that task's own card.
        var follower = LessonPages.Following(game, UpgradeTask);
        Assert.True(
            follower.Target?.GetInParent<BattlePassTaskViewModel>() is { } card && card.Node.Name == UpgradeTask,
            $"the hand on \"{UpgradeTask}\" points at the card {follower.Target?.GetInParent<BattlePassTaskViewModel>()?.Node.Name}"
        );
        foreach (var language in new[] { "English", "Russian" })
            PassLine.Shot(game, "depot_task_claimed", language);
    }
}
