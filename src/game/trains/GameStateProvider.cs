/*
 * Gives access to the saved game state and, on construction, reconnects its train requests and
 * trains to their configuration by id.
 */
using Quarrin.Model;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Trains;

public interface IGameStateProvider
{
    GameState GameState { get; }
}

/// <summary>Hands out the saved trains and the requests for trains.</summary>
public sealed class GameStateProvider : BaseSaveProvider<GameState>, IGameStateProvider
{
    /// <summary>
    /// The base constructor runs first, so the body can already read Model.
    /// </summary>
    public GameStateProvider(IPersistenDataService persistentData, IConfigService configService)
        : base(persistentData) =>
        ConfigReferenceRestore.Restore([.. Model.TrainCreationRequests, .. Model.Trains], configService.ById());

    public GameState GameState => Model;
}
