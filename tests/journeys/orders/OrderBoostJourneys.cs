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
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("CollectTrain");
        Assert.Equal(hard - shown, wallet.GetCurrencyAmount("Hard"));
        Assert.False(game.CanClick("Locomotive > Boost"));
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click("CollectTrain");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
    }
}
