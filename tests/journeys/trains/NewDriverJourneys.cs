using Quarrin.Adapters.Profile;
using Quarrin.Profile;

namespace Quarrin.Tests.Journeys;

/// <summary>The notice of a driver for sale after a level-up.</summary>
public sealed class NewDriverJourneys
{
    [Journey]
    public void TheNoticeOfLevelThreeNamesTheDriversPrice(Driver game)
    {
        game.Wait("Orders");
        game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(75));
        game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());
        game.Wait("LevelUpWindow");
        for (var tries = 0; !game.Sees("NewDriversAvailable"); tries++)
        {
            Assert.True(tries < 20, "the notice of a new driver never came");
            if (game.CanClick("Continue"))
                game.Click("Continue");
            else
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
        // The level-3 driver costs 100 gems: the notice says how many beside the gem.
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Contains("100", game.Texts("NewDriversAvailable"));
        game.Click("NewDriversAvailable > Ok");
        game.Wait("Orders");
    }
}
