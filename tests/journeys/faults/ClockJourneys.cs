using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Timers;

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
        // A year on, the battle pass, begun as the lessons passed, has ended; a day back it runs on.
        if (days > 7)
            PassLine.CloseTheEnd(game);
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

    /// <summary>
    /// A train on its trip and a product in the making, and the game closed: a day later both are done, and with the clock an hour
    /// back neither has more than its whole time to run, and both end within it.
    /// </summary>
    [Journey(-1, 24)]
    public void TripsAndProductionNeverOutlastTheirTimeWhenTheClockJumps(Driver game, int hours)
    {
        FactoryJourneys.StartOnTheMap(game);
        FactoryJourneys.BuildSmeltingPlant(game);
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Wait("FactoryWindow");
        game.Click("MakeProduct");
        game.Wait("FactorySelectResPopup");
        game.Click("RecipeCard > Make");
        game.WaitGone("FactorySelectResPopup");
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("FactoryWindow");
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Wait("OnTheWay");
        var periods = game.Resolve<ITimerService>()
            .GetTimers()
            .ToDictionary(timer => timer.TaskId, timer => timer.EndDateTime - timer.StartDateTime);
        var trip = game.Resolve<IInventory>().Get<OrderJob>().Single().Id;
        var production = periods.Keys.Single(id =>
            id != trip && game.Resolve<ITimerService>().GetTimer(id).Source == "FactoryProcess"
        );

        game.Quit();
        game.Time.SetUtcNow(game.Time.GetUtcNow().AddHours(hours));
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));

        var timers = game.Resolve<ITimerService>();
        // The backend may have set some timers afresh meanwhile; none has more left than its own period.
        foreach (var timer in timers.GetTimers())
            Assert.True(
                timer.TimeLeft <= timer.EndDateTime - timer.StartDateTime,
                $"{timer.TaskId} has {timer.TimeLeft} left of {timer.EndDateTime - timer.StartDateTime}."
            );
        foreach (var id in new[] { trip, production }.Where(timers.HasTimer))
            Assert.True(
                timers.GetTimer(id).TimeLeft <= periods[id],
                $"{id} has {timers.GetTimer(id).TimeLeft} left of {periods[id]}."
            );
        var longest = new[] { periods[trip], periods[production] }.Max();
        game.WaitUntil(
            () => !timers.HasTimer(production) || timers.GetTimer(production).TimeLeft <= TimeSpan.Zero,
            longest + TimeSpan.FromSeconds(5),
            "the product to be made"
        );
        game.Click("Orders");
        game.Wait("Wake the coal mine > Collect", periods[trip] + TimeSpan.FromSeconds(5));
    }
}
