using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Views.Orders;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;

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
        game.Picture("order_sending");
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

    /// <summary>
    /// The customer's line makes the order's card taller, at every length that the languages give it: the card's other words keep
    /// their size.
    /// </summary>
    [Journey("English", "Russian")]
    public void TheCustomersLineLengthensTheCardAndLeavesItsWordsTheirSize(Driver game, string language)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Resolve<ILocalizationService>().Locale = language;
        game.Click("ScenarioOrderPin");
        game.Wait("ReplayDialogue");
        game.Wait(TimeSpan.FromSeconds(0.5));
        var card = game.Find("OrderStartWindow").Find("Order")!;
        var (sizes, height) = (Sizes(card), card.Rect().ScreenArea.Height);
        game.Click("ReplayDialogue");
        game.Wait("CustomerLine");
        for (var line = 0; line < 2; line++)
        {
            game.Wait(TimeSpan.FromSeconds(3));
            game.Picture($"order_customer_line_{line}_{language}");
            Assert.True(card.Rect().ScreenArea.Height > height, "the card did not grow for the customer's line");
            Assert.Equal(sizes, Sizes(card));
            var area = card.Rect().ScreenArea;
            foreach (var button in card.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy))
                Assert.True(button.Node.Rect().ScreenArea.Max.Y <= area.Max.Y, $"{button.Node.Name} runs past the card's foot");
            game.Click("CustomerLine");
        }
    }

    /// <summary>The size at which each of the card's words is drawn, the customer's line aside.</summary>
    private static List<string> Sizes(Node card) =>
        [
            .. card.GetAllInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && text.Value.Length > 0)
                .Where(text => text.Node.GetInParent<Quarrin.Tutorial.Dialogues.DialogueViewModel>() is null)
                .Select(text => $"{text.Node.Name} {text.FittedFontSize:0.0}"),
        ];

    /// <summary>
    /// Three free trains at the mine, sent one after another as a player would: each click lands where the next card's Go! was
    /// before the first was pressed, and the row never moves under the pointer while the sent cards change.
    /// </summary>
    [Journey]
    public void EachGoOnARowOfFreeTrainsSendsItsTrainWhileTheRowKeepsItsPlaces(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "coal_mine_1");
        var locomotives = game.Resolve<ILocomotiveDataProvider>();
        game.Run(locomotives.AddLocomotiveAsync("Locomotive_1", 1, 0));
        game.Run(locomotives.AddLocomotiveAsync("Locomotive_1", 1, 0));
        Assert.True(game.Resolve<IDriversAdapter>().FreeDriversCount >= 3, "the player has fewer than three drivers");
        game.WaitUntil(() => game.CanClick("Coal_resource"), TimeSpan.FromSeconds(30), "the mine on the map");
        game.Click("Coal_resource");
        game.Wait("SendTrain #3");
        var places = Enumerable.Range(1, 3).Select(i => Centre(game, $"SendTrain #{i}")).ToList();
        var row = game.Find("Locomotives");
        var slots = Slots(row);

        foreach (var place in places)
        {
            game.Click($"{place.X:0},{place.Y:0}");
            for (var frame = 0; frame < 60; frame += 3)
            {
                game.Step(3);
                Assert.Equal(slots, Slots(row));
            }
        }
        var inventory = game.Resolve<IInventory>();
        game.WaitUntil(
            () => inventory.Get<Locomotive>().Count(locomotive => locomotive.IsBusy) == 3,
            TimeSpan.FromSeconds(5),
            "all three trains to leave"
        );
    }

    /// <summary>
    /// Outside the lessons too, a tap on a locomotive's card picks it for the order, one at a time: the card shows Picked at once,
    /// a tap on another moves the pick there, and the train's start clears it.
    /// </summary>
    [Journey]
    public void ATapOnALocomotivesCardPicksItForTheOrder(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "coal_mine_1");
        game.Run(game.Resolve<ILocomotiveDataProvider>().AddLocomotiveAsync("Locomotive_1", 1, 0));
        game.WaitUntil(() => game.CanClick("Coal_resource"), TimeSpan.FromSeconds(30), "the mine on the map");
        game.Click("Coal_resource");
        game.Wait("SendTrain #2");
        game.ExpectNo("Picked");
        var window = game.Resolve<IOrdersWindowPresenter>();
        foreach (var card in new[] { "Locomotive #2", "Locomotive #1" })
        {
            var tapped = game.Find(card);
            var id = tapped.Require<OrderLocomotiveViewModel>().LocomotiveId;
            game.Click(card);
            game.WaitUntil(() => tapped.Find("Picked")!.ActiveInHierarchy, TimeSpan.FromSeconds(1), $"{card} to show Picked");
            Assert.Equal(id, window.LocomotiveForOrderId);
            Assert.Single(game.Texts("Locomotives"), text => text == "Picked");
        }
        game.Picture("order_picked");
        game.Click("Locomotive #1 > Go!");
        game.WaitGone("Picked", TimeSpan.FromSeconds(5));
        Assert.Null(window.LocomotiveForOrderId);
    }

    /// <summary>Where each card and any gap in the row stand on the screen.</summary>
    private static List<string> Slots(Node row) =>
        [
            .. row
                .Children.Where(child => child.ActiveInHierarchy)
                .Select(child => child.Rect().ScreenArea)
                .Select(area => $"{area.X:0},{area.Y:0} {area.Width:0}x{area.Height:0}"),
        ];

    private static Vector2 Centre(Driver game, string target)
    {
        var area = game.Find(target).Rect().ScreenArea;
        return new Vector2(area.Center.X, Screen.Height - area.Center.Y);
    }
}
