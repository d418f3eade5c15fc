/*
 * Holds a train's data in two stages: a queue of requests, and a list of trains that were made.
 * Moving a train from one to the other is up to the caller, as taking a request does not add it to
 * the list.
 */
namespace Quarrin.StationTrains;

/// <summary>The station trains that wait for a free track, and those on show.</summary>
public sealed class StationTrainProvider
{
    private readonly List<StationTrainData> _generatedTrains = [];
    private readonly Queue<StationTrainData> _generateTrainRequests = [];

    public int GenerateRequestCount => _generateTrainRequests.Count;

    public IReadOnlyList<StationTrainData> GeneratedTrains => _generatedTrains;

    public void AddGenerateRequest(StationTrainData train) => _generateTrainRequests.Enqueue(train);

    /// <summary>
    /// Takes the oldest request; on an empty queue it returns false and a default train, whose ids
    /// are null.
    /// </summary>
    public bool TryGetNextGenerateTrainRequest(out StationTrainData train) => _generateTrainRequests.TryDequeue(out train);

    public void AddGeneratedTrain(StationTrainData train) => _generatedTrains.Add(train);

    public void RemoveGeneratedTrain(string trainId) => _generatedTrains.RemoveAll(train => train.TrainId == trainId);
}
