using Quarrin.Presenters.Orders;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A running trip finished at once from its card in the order window.</summary>
public sealed class OrderBoostJourneys
{
    [Journey]
    public void ARunningTripIsBoostedFromItsCardForHardAndThenOffersToCollect(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Click("Close");
        var delivery = game.Resolve<IDeliveryOrdersPresenter>();
        game.WaitUntil(() => delivery.IsDeliveryOrderCompleted("coal_mine_1"), TimeSpan.FromSeconds(60), "the train to arrive");
        game.Click("Orders");
        game.Click("Wake the coal mine > Collect");
        game.Click("CollectRewards");
        game.Click("MiningPointAvailable > Ok");
        game.WaitUntil(() => game.CanClick("Coal_resource"), TimeSpan.FromSeconds(30), "the mine to open");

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
