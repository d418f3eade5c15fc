using Quarrin.Adapters.Trains;
using Quarrin.Locomotives;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>From the HUD to a train that leaves: the orders list, the first story order's window, and its locomotive.</summary>
public sealed class OrderJourneys
{
    private const string FirstOrder = "Wake the coal mine";
    private const string Locomotive = "Locomotive_1";

    /// <summary>The stock falls by one load, a driver is busy, the car rolls away, and a second press sends nothing more.</summary>
    [Journey]
    public void AStoryOrderSendsTheLocomotiveOnItsWay(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Wait($"{FirstOrder} > Send");
        game.Click($"{FirstOrder} > Send");
        game.Wait("Go!");
        Assert.Contains("Old Faithful", game.Texts("OrderStartWindow"));
        Assert.Contains("Choose a locomotive", game.Texts("OrderStartWindow"));

        var wallet = game.Resolve<IWallet>();
        var drivers = game.Resolve<IDriversAdapter>();
        var locomotive = game.Resolve<ILocomotivesFeature>().GetAllLocomotives().Single();
        var (coal, busy) = (wallet.GetCurrencyAmount("Coal"), drivers.BusyDriversCount);
        game.Click("Go!");
        game.WaitUntil(() => locomotive.IsBusy, TimeSpan.FromSeconds(5), "the locomotive to take the order");
        Assert.Equal(coal - locomotive.Capacity, wallet.GetCurrencyAmount("Coal"));
        Assert.Equal(busy + 1, drivers.BusyDriversCount);
        Assert.Equal(locomotive.Capacity, game.Resolve<IDeliveryOrdersPresenter>().GetDeliveryOrderProgress("coal_mine_1"));

        // Its card now shows the trip, so there is nothing to press a second time, and nothing more is taken.
        game.Wait("OnTheWay");
        Assert.False(game.CanClick("Go!"));
        Assert.Contains("Trains are on their way.", game.Texts("OrderStartWindow"));
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(coal - locomotive.Capacity, wallet.GetCurrencyAmount("Coal"));

        game.Click("Close");
        game.WaitGone("OrderStartWindow");
        game.WaitUntil(() => Scenes.FindNode(Locomotive) is { ActiveInHierarchy: true }, TimeSpan.FromSeconds(5), "the train");
        var start = Scenes.FindNode(Locomotive)!.Position;
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.True(Vector3.Distance(start, Scenes.FindNode(Locomotive)!.Position) > 1, "The train did not leave.");
    }

    /// <summary>
    /// Once its train is back, the order's window says that the order is done, once, and fills the locomotives' empty room with
    /// what was delivered and where the reward is taken; its Collect then finishes the order.
    /// </summary>
    [Journey]
    public void ADoneOrderSaysWhatWasDeliveredAndWhereItsRewardIsTaken(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click($"{FirstOrder} > Send");
        game.Wait("Go!");
        Assert.DoesNotContain("Get a locomotive in the depot first.", game.Texts("OrderStartWindow"));
        game.Click("Go!");
        game.Wait("OnTheWay");
        game.Skip(TimeSpan.FromMinutes(1));
        game.Wait("Delivered: 10", TimeSpan.FromSeconds(30));
        var texts = game.Texts("OrderStartWindow");
        Assert.Contains("This order is done.", texts);
        Assert.Contains("Press Collect on the left to take the reward and finish the order.", texts);
        // The content says one thing, as the header does.
        Assert.Contains("The customer has all they asked for.", texts);
        Assert.DoesNotContain("Get a locomotive in the depot first.", texts);
        Assert.DoesNotContain("Choose a locomotive", texts);
        game.Click("FinishOrder");
        game.Wait("Order done!", TimeSpan.FromSeconds(30));
    }

    /// <summary>The plus beside the order's stock shows where the resource comes from, and "Go there" opens that mine's window.</summary>
    [Journey]
    public void TheStockPlusLeadsToTheMineOfTheResource(Driver game)
    {
        StoryProgress.OpenTheCoalMine(game);
        game.Click("Orders");
        game.Click("OrderCard > Send");
        game.Wait("GetMore");
        game.Click("GetMore");
        game.Wait("ResourceRedirectPopup");
        Assert.Contains("Coal mine", game.Texts("ResourceRedirectPopup"));
        game.Click("Go there");
        game.Wait("MiningOrderStart");
        Assert.Contains("Send a train for coal. Nearly everything runs on it.", game.Texts("OrderStartWindow"));
    }

    /// <summary>With every driver out, the window says so and shows no locomotive to send, and nothing leaves.</summary>
    [Journey]
    public void WithEveryDriverBusyTheWindowSaysSoAndSendsNothing(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("MaxDrivers", 0);
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click("Orders");
        game.Click($"{FirstOrder} > Send");
        game.Wait("Every driver is busy.");
        Assert.DoesNotContain("Old Faithful", game.Texts("OrderStartWindow"));
        Assert.False(game.CanClick("Go!"));
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.False(game.Resolve<ILocomotivesFeature>().GetAllLocomotives().Single().IsBusy);
        Assert.Equal(coal, wallet.GetCurrencyAmount("Coal"));
    }

    /// <summary>Once the train is home the card offers to collect; the rewards come once, and the next order appears.</summary>
    [Journey]
    public void AFinishedDeliveryPaysOnce(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click($"{FirstOrder} > Send");
        game.Click("Go!");
        game.Click("Close");
        var wallet = game.Resolve<IWallet>();
        var delivery = game.Resolve<IDeliveryOrdersPresenter>();
        game.WaitUntil(() => delivery.IsDeliveryOrderCompleted("coal_mine_1"), TimeSpan.FromSeconds(60), "the train to arrive");
        var soft = wallet.GetCurrencyAmount("Soft");

        game.Click("Orders");
        game.Click($"{FirstOrder} > Collect");
        game.Wait("CollectRewards");
        Assert.Contains("Wake the coal mine", game.Texts("DeliveryFinishWindow"));
        // The coins are the player's already, but the counter waits for them to fly in on "Collect".
        Assert.Contains($"{soft}", game.Texts("soft"));
        game.Click("CollectRewards");
        game.WaitGone("DeliveryFinishWindow");
        Assert.False(game.CanClick("CollectRewards"));
        game.Click("MiningPointAvailable > Ok");
        game.Wait(TimeSpan.FromSeconds(2));
        var paid = soft + 50;
        Assert.Equal(paid, wallet.GetCurrencyAmount("Soft"));
        Assert.Contains($"{paid}", game.Texts("soft"));
        game.Click("Orders");
        game.Wait("Send");
        Assert.DoesNotContain(FirstOrder, game.Texts("OrderListWindow"));
        Assert.Equal(paid, wallet.GetCurrencyAmount("Soft"));
    }
}
