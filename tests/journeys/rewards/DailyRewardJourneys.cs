using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tests.Journeys;

/// <summary>The daily rewards window opens from the HUD, lets its counter move on, and pays today's reward once.</summary>
public sealed class DailyRewardJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void TodaysRewardIsPaidOnceAndItsCardShowsAsTaken(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        game.Start();
        LootBoxJourneys.PassIntro(game);
        game.Wait("Play offline");
        game.Click("Play offline");
        game.Wait("baltimore");

        // The lesson that opens daily rewards waits for the factory's; declared done, it opens them at once, as after that lesson.
        game.Run(game.Resolve<DailyRewardPhase>().Finish());
        game.Wait("DailyRewardsWindow");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Shot(Path.Combine(Path.GetTempPath(), "daily_counter.png"));
        game.Wait("DailyRewardsWindow > Collect");
        game.Shot(Path.Combine(Path.GetTempPath(), "daily_window.png"));
        game.Click("DailyRewardsWindow > Collect");
        game.Wait("reward_countable_single");
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Shot(Path.Combine(Path.GetTempPath(), "daily_taken.png"));
        Assert.False(game.CanClick("DailyRewardsWindow > Collect"));
        game.Click("DailyRewardsWindow > Close");
        game.Wait("baltimore");
    }
}
