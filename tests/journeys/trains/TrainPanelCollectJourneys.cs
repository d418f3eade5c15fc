using Quarrin.Presenters.Orders;
using Tolvek.Core.Model;
using Tolvek.Engine.Ui;

namespace Quarrin.Tests.Journeys;

/// <summary>A mined load collected from the panel of running trains flies to the storage, and the stock rises by it.</summary>
public sealed class TrainPanelCollectJourneys
{
    [Journey]
    public void AMinedLoadIsCollectedFromTheTrainPanel(Driver game)
    {
        game.Start();
        for (var page = 0; !game.CanClick("Orders") && page < 40; page++)
        {
            if (game.CanClick("IntroTapArea"))
                game.Click("IntroTapArea");
            game.Wait(TimeSpan.FromSeconds(1));
        }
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
        game.WaitUntil(() => game.CanClick("Coal_resource"), TimeSpan.FromSeconds(30), "the mine to open");

        game.Click("Coal_resource");
        game.Click("Go!");
        game.Press(Key.Escape);
        game.Skip(TimeSpan.FromSeconds(30));
        game.Click("trains_title");
        var coal = game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        game.Click("TrainCard > Collect");
        game.Wait(TimeSpan.FromSeconds(0.2));
        game.Shot(Path.Combine(Path.GetTempPath(), "panel_collect.png"));
        game.WaitUntil(() => game.Resolve<IWallet>().GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
    }
}
