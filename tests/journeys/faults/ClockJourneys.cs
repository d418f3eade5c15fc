using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The player sets the computer's clock back a day, or forward a year, in the middle of play.</summary>
public sealed class ClockJourneys
{
    private static readonly string[] Currencies = ["Soft", "Hard", "Keys", "Level", "Experience", "MaxDrivers", "People"];

    [Journey(-1, 365)]
    public void TheGamePlaysOnAndTheDailyRewardFollowsTheCalendarNotTheClocksJumps(Driver game, int days)
    {
        game.Wait("baltimore");
        DailyRewardJourneys.Collect(game);
        var soft = game.Resolve<IWallet>().GetCurrencyAmount("Soft");

        game.Time.SetUtcNow(game.Time.GetUtcNow().AddDays(days));
        game.Wait(TimeSpan.FromSeconds(20));
        game.Restart();
        game.Wait("baltimore");
        game.Wait(TimeSpan.FromSeconds(20));

        var wallet = game.Resolve<IWallet>();
        Assert.Equal(soft, wallet.GetCurrencyAmount("Soft"));
        Assert.All(Currencies, currency => Assert.True(wallet.GetCurrencyAmount(currency) >= 0, currency));
        DailyRewardJourneys.Open(game);
        // The cards show first, and a claim's button only once the counter has moved on.
        if (days > 0)
            game.Wait("DailyRewardsWindow > Collect");
        else
            game.Wait(TimeSpan.FromSeconds(5));
        // A day taken back gives nothing again; a year later the chain starts from its first day.
        Assert.Equal(days < 0 ? [] : ["Day 1"], DailyRewardJourneys.CollectableDays());
    }
}
