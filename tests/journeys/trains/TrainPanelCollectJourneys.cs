using Quarrin.Presenters.Orders;
using Tolvek.Core.Model;
using Tolvek.Engine.Ui;

namespace Quarrin.Tests.Journeys;

/// <summary>A mining trip boosted from the panel of running trains for hard currency, and its load collected there into the storage.</summary>
public sealed class TrainPanelCollectJourneys
{
    [Journey]
    public void AMiningTripIsBoostedAndItsLoadCollectedFromTheTrainPanel(Driver game)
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
        game.WaitGone("DeliveryFinishWindow");
        game.Click("MiningPointAvailable > Ok");
        game.WaitUntil(() => game.CanClick("Coal_resource"), TimeSpan.FromSeconds(30), "the mine to open");

        game.Click("Coal_resource");
        game.Click("Go!");
        game.Press(Key.Escape);
        game.Click("trains_title");
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        game.Click("TrainCard > Boost");
        game.Wait("HardConfirmationPurchasePopup");
        game.Shot(Path.Combine(Path.GetTempPath(), "panel_boost.png"));
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("TrainCard > Collect");
        Assert.True(wallet.GetCurrencyAmount("Hard") < hard);
        var coal = game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        game.Click("TrainCard > Collect");
        game.Wait(TimeSpan.FromSeconds(0.2));
        game.Shot(Path.Combine(Path.GetTempPath(), "panel_collect.png"));
        game.WaitUntil(() => game.Resolve<IWallet>().GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
    }
}
