using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Journeys;

/// <summary>The game closed in the middle of trips, and opened again.</summary>
public sealed class OrderRestartJourneys
{
    private const string Mine = "Coal_resource";

    /// <summary>A delivery's countdown goes on from where it was, and does not start again.</summary>
    [Journey]
    public void ARestartInMidTripKeepsTheCountdownGoing(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Wait("OnTheWay");
        game.Wait(TimeSpan.FromSeconds(4));
        var left = TimeLeft(game);
        Assert.True(left < TimeSpan.FromSeconds(15), $"{left} is left of an 18 s trip after 4 s.");

        game.Restart(away: TimeSpan.FromSeconds(3));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var after = TimeLeft(game);
        Assert.True(after < left - TimeSpan.FromSeconds(2), $"{after} is left after a pause of 3 s, from {left}.");
        Assert.True(after > TimeSpan.Zero);
        game.Click("Orders");
        game.Wait("Wake the coal mine");
        Assert.DoesNotContain("Collect", game.Texts("OrderListWindow"));
    }

    /// <summary>
    /// A delivery and a mining trip whose time ran out while the game was closed: the delivery can be finished and paid, the mined
    /// load is waiting on its card and goes to the storage.
    /// </summary>
    [Journey]
    public void TripsThatEndedWhileTheGameWasClosedAreSettled(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Wait("OnTheWay");
        game.Restart(away: TimeSpan.FromMinutes(10));
        game.Wait("Orders", TimeSpan.FromSeconds(60));

        var wallet = game.Resolve<IWallet>();
        var soft = wallet.GetCurrencyAmount("Soft");
        game.Click("Orders");
        game.Click("Wake the coal mine > Collect");
        game.Click("CollectRewards");
        game.WaitGone("DeliveryFinishWindow");
        game.Click("MiningPointAvailable > Ok");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Soft") == soft + 50, null, "the order's coins");
        // The stage that the order builds was saved with it, and stands after the next start too.
        var stage = game.Resolve<IConfigService>().Get<ScenarioDeliveryConfig>("coal_mine_1")!.StageAfter.StageId!;
        Assert.Contains(stage, OpenedStages(game));

        game.WaitUntil(() => game.CanClick(Mine), TimeSpan.FromSeconds(30), "the mine to open");
        game.Click(Mine);
        game.Click("Go!");
        game.Wait("OnTheWay");
        game.Press(Key.Escape);
        game.Restart(away: TimeSpan.FromMinutes(10));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        Assert.Contains(stage, OpenedStages(game));

        wallet = game.Resolve<IWallet>();
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click(Mine);
        game.Click("CollectTrain");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") == coal + 20, null, $"the mined load in the storage, from {coal}");
        Assert.False(game.Resolve<IInventory>().Get<Locomotive>().Single().IsBusy);
    }

    private static HashSet<string> OpenedStages(Driver game) =>
        game.Resolve<IPersistenDataService>().Get<MapContentData>().Stages;

    private static TimeSpan TimeLeft(Driver game)
    {
        var job = game.Resolve<IInventory>().Get<OrderJob>().Single();
        return game.Resolve<ITimerService>().GetTimer(job.Id).TimeLeft;
    }
}
