using Newtonsoft.Json;
using Quarrin.Model.Trains;
using Tolvek.Rx.Collections;

namespace Quarrin.Model;

/// <summary>The saved state of the train simulation.</summary>
public sealed class GameState : ISimulationData, ITrainGameData, ITrainCreationGameData
{
    [JsonIgnore]
    public bool IsSimulationPaused { get; set; }

    [JsonIgnore]
    public float SimulationSpeed { get; set; } = 1;

    [JsonIgnore]
    public float SimulationTime { get; set; }
    public List<TrainCreationRequest> TrainCreationRequests { get; set; } = [];

    [JsonProperty("Trains")]
    public ReactiveList<TrainModel> ReactiveTrains { get; private set; } = [];

    [JsonIgnore]
    public IList<TrainModel> Trains => ReactiveTrains;
}

/// <summary>What the simulation loop reads before each frame.</summary>
public interface ISimulationData
{
    bool IsSimulationPaused { get; }
    float SimulationSpeed { get; }
    float SimulationTime { get; }
}

/// <summary>The trains on the map.</summary>
public interface ITrainGameData
{
    IList<TrainModel> Trains { get; }
}

/// <summary>The trains that wait to be put on the rails.</summary>
public interface ITrainCreationGameData
{
    List<TrainCreationRequest> TrainCreationRequests { get; }
}
