using Quarrin.Model.Trains;

namespace Quarrin.Simulation;

/// <summary>
/// One frame of the simulation's systems, in their order. A train system and the train systems after it that keep to their train
/// share one pass over the trains: with a thousand trains on the map, a train's data would no longer be in the cache when the next
/// system came to it.
/// </summary>
public sealed class SimulationPasses
{
    private readonly Action<float>[] _passes;

    /// <param name="systems">In the order in which they run.</param>
    /// <param name="trains">The trains' list, as the train systems read it.</param>
    public SimulationPasses(IReadOnlyList<ISimulationSystem> systems, Func<IList<TrainModel>> trains)
    {
        List<Action<float>> passes = [];
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is not ITrainSystem first)
            {
                passes.Add(systems[i].DoUpdate);
                continue;
            }
            List<ITrainSystem> group = [first];
            while (
                group[^1] is not ITrainPassEnd
                && i + 1 < systems.Count
                && systems[i + 1] is ITrainSystem { KeepsToItsTrain: true } next
            )
            {
                group.Add(next);
                i++;
            }
            passes.Add(group.Count == 1 ? first.DoUpdate : TrainByTrain([.. group], trains));
        }
        _passes = [.. passes];
    }

    public void Play(float dt)
    {
        foreach (var pass in _passes)
            pass(dt);
    }

    private static Action<float> TrainByTrain(ITrainSystem[] group, Func<IList<TrainModel>> trains) =>
        dt =>
        {
            var list = trains();
            for (var i = 0; i < list.Count; i++)
            {
                var train = list[i];
                foreach (var system in group)
                    system.Update(train, dt);
            }
            (group[^1] as ITrainPassEnd)?.EndPass(dt);
        };
}
