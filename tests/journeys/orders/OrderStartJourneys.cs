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
        // With a driver free no offer of one shows, and the window keeps no empty room for it below the order.
        var window = game.Find("OrderStartWindow");
        var room = window.Find("Order")!.Rect().ScreenArea.Y - window.Find("Frame")!.Rect().ScreenArea.Y;
        Assert.True(room < 60, $"the window runs on {room} pixels below the order");

        game.Click("Go!");
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Picture("order_sending.png");
        game.Wait("10 / 10");
        game.Wait("In stock: 25");
        Assert.Equal(10, game.Resolve<IDeliveryOrdersPresenter>().GetDeliveryOrderProgress("coal_mine_1"));
    }

    /// <summary>The window's two small buttons: what the order pays, and the customer's lines once more, a click a line.</summary>
    [Journey]
    public void TheRewardsCanBeLookedAtAndTheCustomersLinesHeardAgain(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("ScenarioOrderPin");
        game.Wait("Go!");
        game.Click("RewardsPreview");
        game.Wait("DeliveryRewardsPopup");
        Assert.Equal(["What this order pays", "50", "10", "Got it"], game.Texts("DeliveryRewardsPopup"));
        game.Click("DeliveryRewardsPopup > Ok");
        game.WaitGone("DeliveryRewardsPopup");

        Assert.False(game.Sees("CustomerLine"));
        game.Click("ReplayDialogue");
        game.Wait("The old winding engine has been cold for years.");
        game.Click("CustomerLine");
        game.Wait("Bring one load of coal and I'll have this pit working by noon.");
    }
}
