/*
 * Follows two buttons of the orders list to their effects: Send brings the camera near the order's
 * point, and Delete swaps a side order. The swap journey first has StoryProgress finish enough of
 * the story for a side order to arrive, then tells the orders apart by their ids. Its two swaps
 * must stay in this order, since the paid one is offered only after the free one is used.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Journeys;

/// <summary>The orders list under the pointer: a card leads to its point, and a side order can be swapped for another.</summary>
public sealed class OrderListJourneys
{
    [Journey]
    public void ACardFliesTheCameraToItsPoint(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var camera = Camera.Main!.Node;
        // Kept from before the click, as the same camera node is read again after the flight.
        var away = camera.Position;

        game.Click("Orders");
        // Above the cards: what the running deliveries ask for, and how much of it is in stock.
        var coal = game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        Assert.Equal([$"{coal}"], game.Texts("ActiveResources"));
        Assert.False(game.Sees("Splitter"), "A line stands before the only group of cards.");
        game.Click("Wake the coal mine > Send");
        game.Wait("Go!");
        game.Wait(TimeSpan.FromSeconds(1));
        var point = Scenes.FindNode("coal_mine_focus")!.Position;
        // The camera must end more than 5 units nearer over the ground: from 30 away, it has to
        // come within 25.
        Assert.True(
            Vector3.Distance(Flat(camera.Position), Flat(point)) < Vector3.Distance(Flat(away), Flat(point)) - 5,
            $"The camera went from {away} to {camera.Position}, and the point is at {point}."
        );
    }

    [Journey]
    public void ASideOrderIsSwappedOnceForFreeAndThenForAPrice(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "road_to_washington_4");
        var inventory = game.Resolve<IInventory>();
        game.WaitUntil(() => inventory.Get<GeneratedOrder>().Count == 1, TimeSpan.FromMinutes(2), "a side order");
        // Single throws unless there is exactly one order, which the wait above ensures.
        var first = inventory.Get<GeneratedOrder>().Single().Id;

        game.Click("Orders");
        Assert.True(game.Sees("Splitter"), "No line parts the side orders from the story.");
        // A side order's card holds the most lines of all: each of its texts has the room it needs.
        Assert.Empty(
            Scenes
                .FindAll<Text>()
                .Where(text => text.Node.Path.Contains("/OrderCard/") && text.Overflows)
                .Select(text => $"{text.Node.Path} \"{text.Value}\"")
        );
        game.Click("GeneratedOrders > Delete");
        game.Picture("order_delete");
        game.Click("RemoveOrderPopup > popup_reset_free");
        // All also holds for an empty inventory, so this passes once the old order is gone; the
        // next wait is for its replacement.
        game.WaitUntil(() => inventory.Get<GeneratedOrder>().All(order => order.Id != first), null, "the side order to go");
        game.WaitUntil(() => inventory.Get<GeneratedOrder>().Count == 1, TimeSpan.FromMinutes(2), "another side order");

        game.Click("Orders");
        game.Click("GeneratedOrders > Delete");
        game.Wait("RemoveOrderPopup");
        game.Picture("order_delete_paid");
        Assert.False(game.Sees("popup_reset_free"), "The second swap is free too.");
        Assert.Contains("Watch an ad", game.Texts("RemoveOrderPopup"));
        var wallet = game.Resolve<IWallet>();
        // Both are read before Drop, which changes the balance and removes the order.
        var (hard, second) = (wallet.GetCurrencyAmount("Hard"), inventory.Get<GeneratedOrder>().Single().Id);
        game.Click("RemoveOrderPopup > Drop");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.WaitUntil(
            () => inventory.Get<GeneratedOrder>().All(order => order.Id != second),
            null,
            "the second side order to go"
        );
        Assert.Equal(hard - 3, wallet.GetCurrencyAmount("Hard"));
    }

    /// <summary>
    /// Drops the height, so that how high the camera hangs doesn't add to the distance: (3, 40, 4)
    /// counts as 5 from the origin.
    /// </summary>
    private static Vector3 Flat(Vector3 at) => at with { Y = 0 };
}
