using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The first lessons, with the game closed or killed in every milestone: each start goes on where the lessons stood, and the player
/// still gets the first box's locomotive.
/// </summary>
public sealed class ResumeLessonJourneys
{
    private static readonly string[] Milestones =
    [
        Constants.BuyMineOnlyPhase.BuyMineTutorialWelcome,
        Constants.BuyMineOnlyPhase.BuyMineTutorialRunTrain,
        Constants.BuyMineOnlyPhase.BuyMineTutorialWaitAndComplete,
        Constants.BuyMineOnlyPhase.BuyMineTutorialCollectReward,
        Constants.MiningPhase.MiningTutorialRunTrain,
        Constants.MiningPhase.MiningTutorialWaitAndCollect,
        Constants.MiningPhase.MiningTutorialStorageInfo,
        Constants.SecondResourcePhase.SecondResourceInfo,
        Constants.SecondResourcePhase.SecondResourceRunTrain,
        Constants.SecondResourcePhase.SecondResourceWaitAndCollect,
        Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialBuyEpic,
        Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialWaitAndCollect,
    ];

    /// <summary>What the player answers besides the pages: the notices that the lessons leave to him.</summary>
    private static readonly string[] Notices = ["MiningPointAvailable > Ok", "To the map", "CollectRewards", "Continue"];

    [Journey("close", "kill")]
    public void TheLessonsGoOnAfterTheGameIsClosedOrKilledInEachMilestone(Driver game, string stop)
    {
        game.PlaysTutorial = true;
        game.Start();
        var stopped = new HashSet<string>();
        for (var turn = 0; !Done(game, Milestones[^1]); turn++)
        {
            Assert.True(turn < 2000, $"the lessons stood still; done: {string.Join(", ", Milestones.Where(m => Done(game, m)))}");
            var next = Milestones.FirstOrDefault(milestone => !Done(game, milestone));
            var answered = Follow(game);
            // One answer into each milestone, the game goes away: closed, which saves, or killed, which goes back to the last save.
            if (answered && next is not null && stopped.Add(next))
            {
                if (stop == "kill")
                    game.Kill();
                else
                    game.Quit();
                game.Start();
            }
            else if (!answered)
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
        Assert.Equal(Milestones, Milestones.Where(stopped.Contains));
    }

    /// <summary>Answers what the screen asks, as a player who follows the lessons does; false when nothing asks.</summary>
    private static bool Follow(Driver game)
    {
        if (!Scenes.Loaded.Any(scene => scene.Container.HasBinding<ITutorialAdapter>()))
            return false;
        if (game.CanClick(TutorialWindows.PressButton))
        {
            LessonPages.Press(game);
            return true;
        }
        foreach (var answer in Notices.Prepend(TutorialWindows.MainButton))
            if (game.CanClick(answer))
            {
                game.Click(answer);
                return true;
            }
        return false;
    }

    private static bool Done(Driver game, string milestone) =>
        Scenes.Loaded.Any(scene => scene.Container.HasBinding<ITutorialAdapter>()) && game.Resolve<ITutorialAdapter>()[milestone];
}
