using Quarrin.Presenters.Orders;

namespace Quarrin.Tests.Journeys;

/// <summary>The order window's start sequence under the pointer: the goods fly, the card finds its place, the counters run.</summary>
public sealed class OrderStartJourneys
{
    [Journey]
    public void SendingALocomotiveCountsTheOrderAndTheStockToTheirNewValues(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("ScenarioOrderPin");
        game.Wait("Go!");
        Assert.Contains("In stock: 35", game.Texts("OrderStartWindow"));

        game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Shot(Path.Combine(Path.GetTempPath(), "order_sending.png"));
        game.Wait("10 / 10");
        game.Wait("In stock: 25");
        Assert.Equal(10, game.Resolve<IDeliveryOrdersPresenter>().GetDeliveryOrderProgress("coal_mine_1"));
    }
}
