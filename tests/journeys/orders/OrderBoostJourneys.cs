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
        game.Click("Go!");
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        game.Click("Locomotive > Boost");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("CollectTrain");
        Assert.True(wallet.GetCurrencyAmount("Hard") < hard);
        Assert.False(game.CanClick("Locomotive > Boost"));
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click("CollectTrain");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
    }
}
