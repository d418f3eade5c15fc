using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model;
using Quarrin.Model.Items;
using Quarrin.Simulation;
using Quarrin.Trains;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Trains;

/// <summary>Sends locomotives on the first story order, whose road is built from the start, as a player would.</summary>
internal static class StoryTrip
{
    public const string Order = "coal_mine_1";

    /// <summary>What the main scene's loader does: roads, then the saved trains, then the simulation.</summary>
    public static void StartTrains(this GameFixture game)
    {
        game.Get<IRoadsDataProvider>().Init();
        game.Get<ITrainInitializeUseCase>().Execute();
        game.Get<ISimulationFeature>().Begin();
    }

    /// <summary>Sends a locomotive of the model, a new one unless the player's first is free, and answers its job.</summary>
    public static OrderJob Send(this GameFixture game, int amount, string model = "Locomotive_1")
    {
        game.Engine.Run(game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        var locomotive = game
            .Inventory.Get<Locomotive>()
            .FirstOrDefault(owned => !owned.IsBusy && owned.LocomotiveConfigId == model);
        if (locomotive is null)
        {
            var before = game.Inventory.Get<Locomotive>().Select(owned => owned.Id).ToHashSet();
            game.Engine.Run(game.Get<ILocomotiveDataProvider>().AddLocomotiveAsync(model, 1, 0));
            locomotive = game.Inventory.Get<Locomotive>().Single(owned => !before.Contains(owned.Id));
        }
        var order = game.Glimra.Orders.ScenarioOrders.First(open => open.Id == Order);
        var train = game.Glimra.Locomotives.All.First(owned => owned.Uid == locomotive.Id);
        game.Engine.Run(game.Get<IStartScenarioDeliveryUseCase>().Execute(order, train, amount));
        return game.Inventory.Require<OrderJob>(game.Inventory.Require<Locomotive>(locomotive.Id).JobId);
    }

    public static GameState Trains(this GameFixture game) => game.Get<IGameStateProvider>().GameState;
}
