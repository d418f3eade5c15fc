using Quarrin.Content.Screens.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The lessons of the story's line with the battle pass, played by the pointer alone.</summary>
internal static class PassLine
{
    /// <summary>Has the coming start play the lessons with the battle pass, whatever the packaged switch says.</summary>
    internal static void PlaysThePassLine(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        File.WriteAllText(
            Path.Combine(overrides, "features.json"),
            """[{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "BattlePass", "IsEnabled": true}]"""
        );
        game.PlaysTutorial = true;
    }

    /// <summary>The picture in the language asked for; the journeys read the pages in English.</summary>
    internal static void Shot(Driver game, string name, string language = "English")
    {
        var localization = game.Resolve<ILocalizationService>();
        localization.Locale = language;
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture(Path.Combine("passline", $"{name}_{language}.png"));
        localization.Locale = "English";
        game.Wait(TimeSpan.FromSeconds(0.1));
    }

    /// <summary>The greeting, the coal mine's order and the mining lesson.</summary>
    internal static void PlayTheFirstTwoLessons(Driver game)
    {
        PlaysThePassLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("To the map");
        LessonPages.Finished(game, BuyMinePhase.PhaseName);
        LessonPages.PlayTheMiningLesson(game);
    }

    /// <summary>The pass's button with its notice, the window on the orders' tasks, and the first iron-mine order sent and finished.</summary>
    internal static void PlayThePassIntroduction(Driver game, string language)
    {
        game.Wait("BattlePassNewTask", TimeSpan.FromSeconds(30));
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "intro_notice", language);
        game.Click("Next");
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "intro_task", language);
        game.Click("Next");
        game.WaitGone("BattlePassWindow", TimeSpan.FromSeconds(10));
        LessonPages.Press(game, "iron_mine_1");
        game.Wait(TutorialWindows.MainButton);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, "intro_choice", language);
        game.Click(TutorialWindows.MainButton);
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Click(TutorialWindows.MainButton);
        // The train delivers; once it is back the guide asks to open the completed order.
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(90));
        Shot(game, "intro_completed", language);
        game.Click(TutorialWindows.MainButton);
        game.Click("FinishOrder");
        game.Wait("Order done!", TimeSpan.FromSeconds(30));
        game.Click("Collect");
        LessonPages.Finished(game, BattlePassPhase.PhaseName);
    }

    /// <summary>
    /// The first task claimed, its points counted up to the level-up popup, level one's free reward collected, the next task shown,
    /// and the shop's box opened for the first locomotive.
    /// </summary>
    internal static void PlayTheFirstLocomotive(Driver game, string language)
    {
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        LessonPages.Press(game, "bp_task_complete_stage_tutorial_iron_mine_1");
        game.Wait("BattlePassLevelUpPopup", TimeSpan.FromSeconds(10));
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        Shot(game, "loco_levelup", language);
        game.Click(TutorialWindows.MainButton);
        game.Wait("RewardsContent", TimeSpan.FromSeconds(10));
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        Shot(game, "loco_reward", language);
        game.Click(TutorialWindows.MainButton);
        game.Wait("reward_countable_single", TimeSpan.FromSeconds(10));
        Shot(game, "loco_collected", language);
        game.Click("reward_countable_single > Collect");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "loco_after_collect", language);
        LessonPages.Press(game, TutorialPointers.BattlePassTaskTabButton);
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        Shot(game, "loco_tasks", language);
        LessonPages.NextUntil(game, TutorialWindows.PressButton);
        Shot(game, "loco_shop", language);
        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        LessonPages.Finished(game, "first_locomotive_tutorial_wait_and_collect");
        game.Wait(TimeSpan.FromSeconds(2));
        Shot(game, "loco_order", language);
    }
}

/// <summary>The story on the line with the battle pass, from the first train, played by the pointer alone.</summary>
public sealed class PassLineJourneys
{
    [Journey("English", "Russian")]
    public void ThePassComesInWithItsNoticeAndItsFirstTaskIsTheIronMine(Driver game, string language)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        PassLine.PlayThePassIntroduction(game, language);
        PassLine.PlayTheFirstLocomotive(game, language);
    }
}
