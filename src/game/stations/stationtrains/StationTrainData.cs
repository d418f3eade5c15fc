namespace Quarrin.StationTrains;

/// <summary>A train that passes through the station for show: what pulls it, what it carries and how much.</summary>
public readonly record struct StationTrainData(string TrainId, string LocomotiveId, string ResourceId, int Capacity);
