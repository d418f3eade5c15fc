using Quarrin.Content.Screens.Tutorial;
using Quarrin.GameLogicLayer.Adapters.GameTasks;

namespace Quarrin.Tests.Journeys;

/// <summary>What the pass's button says while the guide introduces the pass.</summary>
public sealed class BattlePassLessonNoticeJourneys
{
    /// <summary>
    /// While the guide says that a new task waits in the pass, the pass's button says the same: the notice of a task done
    /// meanwhile (five loads of Soft complete one) waits until the player has opened the pass.
    /// </summary>
    [Journey("English", "Russian")]
    public void WhileTheGuideAnnouncesTheNewTaskTheButtonSaysNoTaskDone(Driver game, string language)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        game.Wait("BattlePassNewTask", TimeSpan.FromSeconds(30));
        var tasks = game.Resolve<IGameTaskAction>();
        for (var load = 0; load < 5; load++)
            game.Run(tasks.HandleMineResource("Soft", 20));
        game.Click("Next");
        game.Wait(TutorialWindows.PressButton, TimeSpan.FromSeconds(10));
        for (var look = 0; look < 16; look++)
        {
            Assert.False(game.Sees("BattlePassNotice"), "the button says a task is done while the guide speaks of a new one");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        PassLine.Shot(game, "intro_new_task", language);
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
    }
}
