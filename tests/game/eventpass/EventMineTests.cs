/*
 * Tests that mines on an event map can be reached by train. Each test works out the track to one
 * mine from the road data, after Init, and compares it with the route nodes saved in the profile.
 * Taking those nodes out of the saved set imitates an older profile, and commands or a mining job
 * then show whether the track comes back, or what happens without it.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Trains;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.EventPass;

public sealed class EventMineTests
{
    private const string Mine = "Toys_resource";
    private const string Locomotive = "first_locomotive";

    /// <summary>The fair opens every mine of its map at once, so the track to each must be there when it starts.</summary>
    [Fact]
    public void A_mine_of_the_fairs_map_sends_a_train_from_the_start_even_in_a_profile_made_before_its_track_was()
    {
        using var game = new GameFixture();
        var roads = game.Get<IRoadsDataProvider>();
        roads.Init();
        // Collects the node ids of all routes to the mine, without repeats. Assert.Subset takes
        // the larger set first, so the check below says that the saved routes contain the whole
        // track.
        var track = roads.GetRoutesTo(Mine).SelectMany(route => route.Nodes).Select(node => node.Id).ToHashSet();
        var saved = game.Saved<MapContentData>().Routes;
        Assert.Subset(saved, track);

        // This is the profile's own set, not a copy, so removing nodes changes the saved game, and
        // the same variable shows them return when the pass starts.
        saved.ExceptWith(track);
        var pass = new EventPassItem { Id = "pass", SeasonConfig = game.Config.Require<EventSeasonConfig>("christmas_event") };
        game.Edit(context => context.Inventory.Add(pass));
        game.Execute(new MarkPassAsStartedCommand(pass.Id));
        Assert.Subset(saved, track);

        game.Engine.Run(game.Get<IStartMiningJobUseCase>().Execute(Mine, Locomotive));
        var request = Assert.Single(game.Get<IGameStateProvider>().GameState.TrainCreationRequests);
        Assert.Equal(Mine, roads.GetRouteModel(request.RoutesToSelectIn[0])!.Id);
    }

    /// <summary>A profile saved while the fair ran, before its map's track to the toy works was laid from the start.</summary>
    [Fact]
    public void A_fair_that_had_started_before_its_maps_track_grew_gets_that_track_at_its_next_start()
    {
        using var game = new GameFixture();
        var roads = game.Get<IRoadsDataProvider>();
        roads.Init();
        var track = roads.GetRoutesTo(Mine).SelectMany(route => route.Nodes).Select(node => node.Id).ToHashSet();
        var pass = new EventPassItem { Id = "pass", SeasonConfig = game.Config.Require<EventSeasonConfig>("christmas_event") };
        game.Edit(context => context.Inventory.Add(pass));
        game.Execute(new MarkPassAsStartedCommand(pass.Id));
        var saved = game.Saved<MapContentData>().Routes;
        // Removed after the pass has started, so the start can't be what restores the track; only
        // the date update that follows can.
        saved.ExceptWith(track);

        game.Execute(new UpdateEventSeasonDateCommand(pass.Id, new DateTime(2031, 1, 1)));

        Assert.Subset(saved, track);
    }

    /// <summary>A trip that finds no track runs no train, but it still comes in on its timer and lets its locomotive go.</summary>
    [Fact]
    public void A_trip_to_a_mine_that_no_track_reaches_still_arrives_and_frees_its_locomotive()
    {
        using var game = new GameFixture();
        var roads = game.Get<IRoadsDataProvider>();
        roads.Init();
        // Needed for the trip's timer to run, since the job ends by time even when no train is
        // made.
        game.StartTimers();
        var pass = new EventPassItem { Id = "pass", SeasonConfig = game.Config.Require<EventSeasonConfig>("christmas_event") };
        game.Edit(context => context.Inventory.Add(pass));
        game.Execute(new MarkPassAsStartedCommand(pass.Id));
        // Has to come after the pass starts, because starting it lays the track again.
        game.Saved<MapContentData>()
            .Routes.ExceptWith(roads.GetRoutesTo(Mine).SelectMany(route => route.Nodes).Select(node => node.Id));

        game.Engine.Run(game.Get<IStartMiningJobUseCase>().Execute(Mine, Locomotive));
        Assert.Empty(game.Get<IGameStateProvider>().GameState.TrainCreationRequests);
        // The missing track is logged rather than thrown, so the job still starts. The list is
        // then cleared of this expected error.
        Assert.Contains($"Not found built roads to {Mine}", game.Engine.Errors);
        game.Engine.Errors.Clear();
        // 31 seconds is enough for the trip to end. The locomotive is checked only after the job
        // has been collected.
        game.Engine.Play(31);
        var job = Assert.Single(game.Inventory.Get<OrderJob>());
        Assert.True(job.IsCompleted);
        game.Engine.Run(game.Get<ICollectMiningJobUseCase>().Execute(job.Id));
        Assert.False(game.Inventory.Require<Locomotive>(Locomotive).IsBusy);
    }
}
