using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Trains;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.EventPass;

public sealed class EventMineTests
{
    private const string Mine = "Toys_resource";

    /// <summary>The fair opens every mine of its map at once, so the track to each must be there when it starts.</summary>
    [Fact]
    public void A_mine_of_the_fairs_map_sends_a_train_from_the_start_even_in_a_profile_made_before_its_track_was()
    {
        using var game = new GameFixture();
        var roads = game.Get<IRoadsDataProvider>();
        roads.Init();
        var track = roads.GetRoutesTo(Mine).SelectMany(route => route.Nodes).Select(node => node.Id).ToHashSet();
        var saved = game.Saved<MapContentData>().Routes;
        Assert.Subset(saved, track);

        saved.ExceptWith(track);
        var pass = new EventPassItem { Id = "pass", SeasonConfig = game.Config.Require<EventSeasonConfig>("christmas_event") };
        game.Edit(context => context.Inventory.Add(pass));
        game.Execute(new MarkPassAsStartedCommand(pass.Id));
        Assert.Subset(saved, track);

        game.Engine.Run(game.Get<IStartMiningJobUseCase>().Execute(Mine, "first_locomotive"));
        var request = Assert.Single(game.Get<IGameStateProvider>().GameState.TrainCreationRequests);
        Assert.Equal(Mine, roads.GetRouteModel(request.RoutesToSelectIn[0])!.Id);
    }
}
