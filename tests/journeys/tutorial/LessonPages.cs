using Quarrin.Adapters.Tutorial;

namespace Quarrin.Tests.Journeys;

/// <summary>How the lesson journeys read the pages and wait for a lesson to end.</summary>
internal static class LessonPages
{
    /// <summary>Answers the pages that only talk, until one asks for something else.</summary>
    public static void NextUntil(Driver game, string target)
    {
        for (var tries = 0; !game.CanClick(target); tries++)
        {
            Assert.True(tries < 400, $"\"{target}\" never came");
            if (game.CanClick("Next"))
                game.Click("Next");
            else
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    public static void Finished(Driver game, string phase) =>
        game.WaitUntil(
            () =>
                Scenes.Loaded.Any(scene => scene.Container.HasBinding<ITutorialAdapter>())
                && game.Resolve<ITutorialAdapter>()[phase],
            TimeSpan.FromSeconds(60),
            $"the lesson \"{phase}\" to end"
        );
}
