using Quarrin.Presenters.Orders;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Brings a fresh game to a later point of the story, as a long-standing player's save would be: the story orders up to one are
/// finished with what they build on the map, and the mines they open are open. The game then starts again from that save.
/// </summary>
internal static class StoryProgress
{
    /// <summary>From a new game, the first story order is sent, finished and collected by the pointer, and the coal mine it opens is up.</summary>
    public static void OpenTheCoalMine(Driver game)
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
    }

    public static void FinishStoryUpTo(Driver game, string lastOrderId)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        FinishOrdersUpTo(game, lastOrderId);
        game.Restart();
        TakeTheDailyRewardsIfShown(game);
    }

    /// <summary>
    /// On the battle pass's line the daily rewards open once the fourth road to Washington is finished, and a save past it meets them
    /// at its start: the player closes their window.
    /// </summary>
    internal static void TakeTheDailyRewardsIfShown(Driver game)
    {
        game.WaitUntil(
            () => game.Sees("Orders") || game.Sees("DailyRewardsWindow"),
            TimeSpan.FromSeconds(60),
            "the HUD or the daily rewards"
        );
        game.Wait(TimeSpan.FromSeconds(3));
        if (!game.Sees("DailyRewardsWindow"))
            return;
        game.Click("DailyRewardsWindow > Close");
        game.WaitGone("DailyRewardsWindow");
        game.Wait("Orders", TimeSpan.FromSeconds(30));
    }

    /// <summary>Finishes the story orders up to one in the running game; it shows from the next start.</summary>
    public static void FinishOrdersUpTo(Driver game, string lastOrderId) => game.FinishOrdersUpTo(lastOrderId);
}
