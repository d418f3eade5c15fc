using Quarrin.Trains;

namespace Quarrin.Content.Models;

/// <summary>How fast trains run and how many wagons a load fills. The routes keep room between crossings for four wagons at most.</summary>
public static class TrainTuning
{
    public const int MostWagons = 4;

    /// <summary>At this speed the first trips of each region last about as long as their orders' timers.</summary>
    public const float Speed = 7;

    public static TrainSettings Settings() =>
        new()
        {
            trainSpeed = Speed,
            stopTimePerWagon = 0.9f,
            CapacitySettings =
            [
                new(WagonsToVisualize: 1, ResourceLowerLimit: 1, ResourceUpperLimit: 15),
                new(WagonsToVisualize: 2, ResourceLowerLimit: 16, ResourceUpperLimit: 30),
                new(WagonsToVisualize: 3, ResourceLowerLimit: 31, ResourceUpperLimit: 60),
                new(WagonsToVisualize: MostWagons, ResourceLowerLimit: 61, ResourceUpperLimit: 300),
            ],
            DefaultWagonsCount = 0,
            MaxResourcesPerTrain = 300,
        };
}
