using Quarrin.Presenters.Orders;

namespace Quarrin.Tests.Journeys;

/// <summary>The order points of the map under the pointer: a tap opens the window of the order that holds the point.</summary>
public sealed class OrderPointJourneys
{
    private const string HeldPoint = "coal_mine_point";
    private const string FreePoint = "iron_mine_point";
    private const string MinePoint = "Coal_resource";

    /// <summary>A drag that starts on the point moves the map and opens nothing; a tap then opens the order's window.</summary>
    [Journey]
    public void ATapOnAHeldPointOpensItsOrder(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        Assert.False(game.CanClick(FreePoint), "A point that no order holds takes taps.");

        var camera = Scenes.FindNode("baltimore_camera_point")!;
        var start = camera.Position;
        game.Drag(HeldPoint, "+150,0");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.True(Vector3.Distance(start, camera.Position) > 1, "The drag did not move the map.");
        Assert.False(game.CanClick("Go!"), "The drag counted as a tap.");

        game.Click(HeldPoint);
        game.Wait("Go!");
        Assert.Contains("Wake the coal mine", game.Texts("OrderStartWindow"));
        Assert.Contains("Old Faithful", game.Texts("OrderStartWindow"));
    }

    /// <summary>Finishing the first story order opens the coal mine; a tap on its point opens the mine's window.</summary>
    [Journey]
    public void TheFinishedFirstOrderOpensTheMineOnTheMap(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        Assert.False(game.CanClick(MinePoint), "The mine took taps before it was opened.");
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
        game.Wait("MiningPointAvailable");
        Assert.Contains("Coal", game.Texts("MiningPointAvailable"));
        game.Click("MiningPointAvailable > Ok");

        // The mine opens with the next story order, once the collect's popups and switches have settled.
        game.WaitUntil(() => game.CanClick(MinePoint), TimeSpan.FromSeconds(30), "the mine to open");
        game.Click(MinePoint);
        game.Wait("Go!");
        Assert.Contains("In stock: 25", game.Texts("OrderStartWindow"));
        // The card offers what the trip will bring home: the mine's share of the locomotive's capacity of 10.
        Assert.Contains("20", game.Texts("Locomotives"));
        Assert.DoesNotContain("Wake the coal mine", game.Texts("OrderStartWindow"));
        Assert.Contains("Coal mine", game.Texts("OrderStartWindow"));
        Assert.DoesNotContain(MinePoint, game.Texts("OrderStartWindow"));
        game.Picture("mine_window");
    }
}
