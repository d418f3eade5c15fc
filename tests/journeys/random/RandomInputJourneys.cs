using Quarrin.Content.Screens.Tutorial;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// A careless player, from a seed, at three moments of the game: the first start with the lessons to come, a lesson under way, and the
/// game after the lessons. The player fails on a logged error, a negative balance or a screen that leads nowhere.
/// </summary>
public sealed class RandomInputJourneys
{
    private const int Actions = 300;
    private static readonly string[] Stages = ["new player", "mid-lesson", "after the lessons"];

    [Journey("new player", "mid-lesson", "after the lessons")]
    public void RandomInputLeavesTheGameWhole(Driver game, string stage)
    {
        game.PlaysTutorial = stage != "after the lessons";
        game.Start();
        if (stage == "mid-lesson")
        {
            game.Wait("Next", TimeSpan.FromSeconds(60));
            LessonPages.Press(game, "coal_mine_1");
            LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        }
        else
            game.Wait(TimeSpan.FromSeconds(5));

        var player = new RandomPlayer(game, seed: Array.IndexOf(Stages, stage) + 1);
        player.Play(Actions);

        Assert.Equal(Actions, player.Done);
        Assert.True(player.TimesBackAtHud > Actions / 250, $"Back at the HUD only {player.TimesBackAtHud} times.");
    }
}
