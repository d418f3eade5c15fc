using System.Reflection;
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Production;
using Quarrin.Adapters.Trains;
using Quarrin.AnalyticsFeature;
using Quarrin.AnalyticsFeature.Impl;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.GameLogicLayer.Features.Storage;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.RewardFeature;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Orders;

public sealed class MiningTests : IDisposable
{
    private const string Mine = "Coal_resource";
    private const string Locomotive = "first_locomotive";

    private readonly GameFixture _game;

    public MiningTests()
    {
        _game = new(bind: container =>
        {
            container.Replace<IRoutesDataProvider>(new AllRoadsOpen());
            container.Replace(Inert.Create<IStorageAdapter, RoomyStorage>());
            // The processor is passed as a function because _game is still null while its own
            // constructor runs this callback; it is looked up only when a resource is added.
            container.Replace<IStorageDataProviderTemporary>(new Stock(() => _game!.Get<ICommandsProcessor>()));
            container.Replace(Inert.Create<IViewStateMachine>());
            container.Bind<IPopUpEventAnalytics, PopupEventAnalytics>();
        });
        Prepare();
    }

    private void Prepare()
    {
        _game.Get<IRoadsDataProvider>().Init();
        _game.StartTimers();
        _game.Saved<FinishedOrderData>().Orders.Add("coal_mine_1");
    }

    /// <summary>
    /// Resolved at each use rather than kept in a field, so that it also fits the state after a
    /// restart.
    /// </summary>
    private IMiningAdapter Mining => _game.Get<IMiningAdapter>();
    private Locomotive Train => _game.Inventory.Require<Locomotive>(Locomotive);
    private int Coal => (int)_game.Wallet.GetCurrencyAmount("Coal");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_mining_trip_brings_its_load_which_is_collected_once()
    {
        Assert.True(Mining.IsAvailableToOpen(Mine));
        _game.Engine.Run(Mining.OpenMining(Mine));
        Assert.False(Mining.IsAvailableToOpen(Mine));
        var coal = Coal;

        _game.Engine.Run(((IStartMiningJobUseCase)Mining).Execute(Mine, Locomotive));
        // Starting a trip pays nothing out; the 20 coal arrive only with the collection.
        Assert.Equal(coal, Coal);
        Assert.True(Mining.GetMiningOrder(Mine).IsProcessed);
        Refused(((IStartMiningJobUseCase)Mining).Execute(Mine, Locomotive));

        var arrivals = 0;
        using var arrived = Mining.MiningJobCompleted.Subscribe(() => arrivals++);
        _game.Engine.Play(16);
        var job = _game.Inventory.Get<OrderJob>().Single();
        Assert.True(job.IsCompleted);
        // Arrival completes the job but doesn't release the locomotive, which prevents a new trip
        // before the load is collected.
        Assert.True(Train.IsBusy);
        Assert.Equal(1, arrivals);

        var collect = (ICollectMiningJobUseCase)Mining;
        var first = collect.Execute(job.Id);
        // Both collections are requested before either is run to its end, which covers a double
        // click; the third request covers a repeat after the job is gone. Only one of the three
        // may add its 20 coal.
        var second = collect.Execute(job.Id);
        _game.Engine.Run(first);
        Refused(second);
        Refused(collect.Execute(job.Id));

        Assert.Equal(coal + 20, Coal);
        Assert.False(Train.IsBusy);
        Assert.False(Mining.GetMiningOrder(Mine).IsProcessed);
    }

    [Fact]
    public void A_boost_is_priced_by_the_seconds_left_ends_the_trip_on_the_next_frame_and_is_paid_once()
    {
        var jobs = _game.Get<OrdersJobs.OrdersJobs>();
        var config = _game.Get<IConfigService>().Get<MiningConfig>(Mine)!;
        // Even a tiny remainder costs 1, and 90.2 seconds cost 2, so the price is a whole number
        // that is never rounded down to nothing.
        Assert.Equal(1, jobs.GetBoostPrice(TimeSpan.FromSeconds(0.0001)));
        Assert.Equal(2, jobs.GetBoostPrice(TimeSpan.FromSeconds(90.2)));
        // Without a running job the longest time is zero rather than an error; it becomes positive
        // once a trip has started below.
        Assert.Equal(TimeSpan.Zero, jobs.GetMaxTimeOfJobFromOrder(config));

        _game.Engine.Run(Mining.OpenMining(Mine));
        _game.Engine.Run(((IStartMiningJobUseCase)Mining).Execute(Mine, Locomotive));
        var job = Assert.Single(jobs.ActiveJobsWithoutExpansions);
        Assert.True(jobs.HasAnyJobInProgress(config));
        Assert.True(jobs.GetMaxTimeOfJobFromOrder(config) > TimeSpan.Zero);
        Assert.Equal([new("Hard", jobs.GetBoostPrice(jobs.GetOrderJobTimeLeft(job)))], jobs.GetOrderJobBoostPrice(job).Countable);

        var first = jobs.BoostOrderJob(job);
        // Requested before the first boost is run to its end, so a double click must not be
        // charged twice.
        var second = jobs.BoostOrderJob(job);
        _game.Engine.Run(first);
        Refused(second);
        Assert.True(job.IsBoosted);

        // The boost itself only marks the job. Its completion needs the engine to step, and a
        // completed job can't be boosted again.
        _game.Engine.Step(2);
        Assert.True(job.IsCompleted);
        Assert.True(jobs.HasAnyCompletedJobs());
        Assert.False(jobs.CanBoostOrderJob(job));
        _game.Engine.Run(_game.Get<ICollectMiningJobUseCase>().Execute(job.Id));
        Assert.Empty(jobs.ActiveJobsWithoutExpansions);
    }

    [Fact]
    public void A_trip_that_arrived_while_the_game_was_closed_waits_to_be_collected()
    {
        _game.Engine.Run(Mining.OpenMining(Mine));
        _game.Engine.Run(((IStartMiningJobUseCase)Mining).Execute(Mine, Locomotive));
        // Moves the clock on without playing any frames, as if the game were closed for an hour.
        // The timers are started again after the restart, and the steps let the overdue trip
        // complete.
        _game.Engine.Time.Advance(TimeSpan.FromHours(1));
        _game.Restart();
        _game.StartTimers();
        _game.Engine.Step(3);

        var job = _game.Inventory.Get<OrderJob>().Single();
        Assert.True(job.IsCompleted);
        Assert.True(Train.IsBusy);
        _game.Engine.Run(_game.Get<ICollectMiningJobUseCase>().Execute(job.Id));
        Assert.False(Train.IsBusy);
    }

    /// <summary>The point opens once its order is finished, refills while a train is out, and the cheat collects its load.</summary>
    [Fact]
    public void The_points_feature_opens_the_mine_which_refills_until_its_load_is_collected()
    {
        var points = _game.Get<IMiningPointsFeature>();
        var orders = _game.Get<IMiningOrders>();
        var config = _game.Get<IConfigService>().Get<MiningConfig>(Mine)!;
        Assert.Equal(Mine, points.GetNewMiningPoint()?.Id);
        _game.Engine.Run(points.UnlockNewMiningPoints());
        Assert.False(Mining.IsAvailableToOpen(Mine));
        // Once unlocked, the coal mine must no longer be offered as new, though another point may
        // be.
        Assert.NotEqual(Mine, points.GetNewMiningPoint()?.Id);
        Assert.False(orders.OrderRefillResources(config));
        Assert.Equal(20, orders.GetResourceAmount(config, Train));

        // The shipped mine refills at once; a pause makes the refill visible.
        config.ReloadTime = TimeSpan.FromSeconds(30);
        var coal = Coal;
        _game.Engine.Run(((IStartMiningJobUseCase)Mining).Execute(Mine, Locomotive));
        // The refill starts when the train leaves, not when the load is collected. Before the
        // first trip the same query gave false.
        Assert.True(orders.OrderRefillResources(config));
        Assert.True(orders.GetRefillTimeLeft(config) > TimeSpan.Zero);

        _game.Engine.Play(16);
        // The cheat has to do the full collection: pay the 20 coal, free the locomotive and remove
        // the job.
        _game.Engine.Run(_game.Get<IMiningCheats>().CompleteAllJobsOnMining(config));
        Assert.Equal(coal + 20, Coal);
        Assert.False(Train.IsBusy);
        Assert.Empty(_game.Inventory.Get<OrderJob>());
    }

    /// <summary>A finished order announces the mine it makes available, and the popup is reported only once it is closed.</summary>
    [Fact]
    public void A_mine_that_may_open_is_announced_and_its_popup_reported_after_it_closes()
    {
        // Kept as an unfinished task on purpose: the popup is open and nothing may be reported
        // until CloseWindow lets the task go on.
        var shown = _game.Get<IOrderPointService>().ShowNewMiningPoints();
        Assert.Equal(Mine, _game.Get<IUiContext>().MiningPointAvailableInfo.SelectedPoint?.Id);
        Assert.False(shown.IsCompleted);
        Assert.Empty(_game.Analytics.Named("pop_up"));

        _game.Get<MiningPointAvailablePopup>().CloseWindow();
        _game.Engine.Run(shown);
        var sent = Assert.Single(_game.Analytics.Named("pop_up"));
        Assert.Equal("coal_mine_available", sent["pop_up_id"]);
        Assert.Equal("new_resource_point", sent["show_reason"]);

        _game.Engine.Run(_game.Get<IMiningPointsFeature>().UnlockNewMiningPoints());
        // The mine is open by now, so there is nothing to announce: the task ends without a close
        // and the count of reports stays at one.
        _game.Engine.Run(_game.Get<IOrderPointService>().ShowNewMiningPoints());
        Assert.Single(_game.Analytics.Named("pop_up"));
    }

    private void Refused(Task task)
    {
        Assert.ThrowsAny<Exception>(() => _game.Engine.Run(task));
        _game.Engine.TakeErrors();
    }

    /// <summary>The storage is another part's; here every load fits.</summary>
    public class RoomyStorage : Inert
    {
        /// <summary>
        /// Says yes to HasEnoughSpace whatever the arguments. For other members the result is true
        /// only if Inert answers true, so a null becomes false.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == nameof(IStorageAdapter.HasEnoughSpace) || base.Invoke(targetMethod, args) is true;
    }

    /// <summary>
    /// Adds resources straight to the wallet, which is where the tests count coal. Removal does
    /// nothing, so no test here can rely on it.
    /// </summary>
    private sealed class Stock(Func<ICommandsProcessor> commands) : IStorageDataProviderTemporary
    {
        public Task AddResource(string id, int value) => commands().Execute(new AddCurrencyCommand(id, value));

        public Task RemoveResource(string id, int value) => Task.CompletedTask;
    }

    private sealed class AllRoadsOpen : IRoutesDataProvider
    {
        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }
}
