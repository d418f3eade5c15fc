using Quarrin.OrdersJobs;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A running trip finished at once from its card in the order window.</summary>
public sealed class OrderBoostJourneys
{
    [Journey]
    public void ARunningTripIsBoostedFromItsCardForHardAndThenOffersToCollect(Driver game)
    {
        StoryProgress.OpenTheCoalMine(game);

        game.Click("Coal_resource");
        // A mine's trip is no story order, and its window does not say so.
        game.Wait("Go!");
        Assert.False(game.Sees("Story order"), "the mine's window calls its trip a story order");
        game.Click("Go!");
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        // The button names its price in gems, as a factory's does, and that is what the finish costs.
        game.Wait(TimeSpan.FromSeconds(0.5));
        var shown = game.Texts("Locomotive > Boost").Select(text => int.TryParse(text, out var price) ? price : 0).Max();
        Assert.True(shown > 0, $"the boost shows no price: {string.Join(", ", game.Texts("Locomotive > Boost"))}");
        game.Click("Locomotive > Boost");
        // The question names the train that the gems speed up, as its card does.
        game.Wait("HardConfirmationPurchasePopup");
        Assert.Contains(
            game.Texts("HardConfirmationPurchasePopup"),
            text => text.StartsWith("Spend these gems to speed up “", StringComparison.Ordinal)
        );
        var localization = game.Resolve<Tolvek.Core.Optional.Localization.ILocalizationService>();
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.3));
            game.Picture($"orders/boost_confirmation_{language}");
        }
        localization.Locale = "English";
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("CollectTrain");
        Assert.Equal(hard - shown, wallet.GetCurrencyAmount("Hard"));
        Assert.False(game.CanClick("Locomotive > Boost"));
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click("CollectTrain");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
    }

    /// <summary>Two trips finished one after the other each cost the price that the button named.</summary>
    [Journey]
    public void TwoTripsFinishedOneAfterTheOtherEachCostTheirPrice(Driver game)
    {
        StoryProgress.OpenTheCoalMine(game);
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        var paid = 0;
        for (var trip = 0; trip < 2; trip++)
        {
            game.Click("Coal_resource");
            game.Wait("Go!");
            game.Click("Go!");
            game.Wait(TimeSpan.FromSeconds(0.5));
            var shown = game.Texts("Locomotive > Boost").Select(text => int.TryParse(text, out var price) ? price : 0).Max();
            game.Click("Locomotive > Boost");
            game.Click("HardConfirmationPurchasePopup > popup_spend");
            game.Wait("CollectTrain");
            paid += shown;
            Assert.Equal(hard - paid, wallet.GetCurrencyAmount("Hard"));
            var coal = wallet.GetCurrencyAmount("Coal");
            game.Click("CollectTrain");
            game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
            game.Press(Key.Escape);
        }
    }

    /// <summary>
    /// A boost asked for behind the game's own popups: without the gems it says so and boosts nothing; with them it names the
    /// price, and finishing takes exactly that and ends the trip.
    /// </summary>
    [Journey]
    public void ABoostAskedForShowsItsPopupsAndFinishesTheTripOnlyWhenPaid(Driver game)
    {
        StoryProgress.OpenTheCoalMine(game);
        game.Click("Coal_resource");
        game.Wait("Go!");
        game.Click("Go!");
        var jobs = game.Resolve<IOrdersJobs>();
        game.WaitUntil(() => jobs.ActiveJobs.Count == 1, null, "the trip to start");
        var job = jobs.ActiveJobs.Single();
        game.Click("Close");
        game.WaitGone("OrderStartWindow");

        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        wallet.SetCurrency("Hard", 0);
        OrdersJobsEvents.BoostJob.Fire(job, "journey");
        game.Wait("NotEnoughMoneyForSkipOrder");
        game.Picture("order_boost_short");
        Assert.Contains("Not enough gems", game.Texts("NotEnoughMoneyForSkipOrder"));
        game.Click("NotEnoughMoneyForSkipOrder > Ok");
        game.WaitGone("NotEnoughMoneyForSkipOrder");
        Assert.False(job.IsBoosted);

        wallet.SetCurrency("Hard", hard);
        OrdersJobsEvents.BoostJob.Fire(job, "journey");
        game.Wait("ConfirmOrderBoost > FinishTrip");
        game.Picture("order_boost_confirm");
        var shown = game.Texts("ConfirmOrderBoost > FinishTrip")
            .Select(text => int.TryParse(text, out var price) ? price : 0)
            .Max();
        Assert.True(shown > 0, $"the boost shows no price: {string.Join(", ", game.Texts("ConfirmOrderBoost"))}");
        game.Click("ConfirmOrderBoost > FinishTrip");
        game.WaitGone("ConfirmOrderBoost");
        game.WaitUntil(() => job.IsCompleted, null, "the trip to end");
        Assert.Equal(hard - shown, wallet.GetCurrencyAmount("Hard"));
    }
}
