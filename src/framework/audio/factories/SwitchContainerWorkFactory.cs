/*
 * Compiles a switch container into one ParallelStep, with a sequence for each child chosen. Step
 * mode asks the group for its state once, during the build, so a later change of state does not
 * alter the choice. Continuous mode starts the children of all states and leaves it to a
 * StateModulator to weigh them.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Compiles a switch container. A state without an entry, like a container that is not loaded, is silent.</summary>
public sealed class SwitchContainerWorkFactory(SwitchContainerType type) : CompositeContainerWorkFactory
{
    public override AudioScriptStep BuildInternal(IAudioScriptBuilder builder, CompositeBuild build)
    {
        // Checked before a step is taken from the pool, so a failure here leaves none taken out.
        var group =
            type.StateGroup ?? throw new InvalidOperationException($"The switch container {build.Container} has no state group.");
        var parallel = AudioStepPool.GetSource<ParallelStep>().Init(build.SourceId);
        switch (type.PlayMode)
        {
            case SwitchContainerType.Mode.Step:
                var current = group.GetState();
                // Find gives null if no entry has the current name; Loaded then yields nothing and
                // the parallel step stays empty.
                foreach (var child in Loaded(type.States.Find(state => state.Name == current), build.Containers))
                    build.Child(child, parallel.StartSequence(AudioStepPool), build.Modulator);
                break;
            case SwitchContainerType.Mode.Continuous:
                foreach (var state in type.States)
                {
                    // One modulator serves all children of a state. A container listed under two
                    // states is built twice, once with each weight.
                    var weight = new StateModulator(group, state.Name);
                    foreach (var child in Loaded(state, build.Containers))
                        build.Child(child, parallel.StartSequence(AudioStepPool), weight).AddModulator(build.Modulator);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type.PlayMode, null);
        }
        return builder.AddStep(parallel);
    }

    /// <summary>
    /// GetWrapper gives null for an unregistered container, and OfType drops those nulls.
    /// </summary>
    private static IEnumerable<ContainerWorker> Loaded(SwitchContainerStateData? state, IContainers containers) =>
        (state?.Containers ?? []).Select(containers.GetWrapper).OfType<ContainerWorker>();
}
