using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

public sealed record SwitchContainerStateData(string Name, params BaseAudioContainer[] Containers);

/// <summary>Lets a state group choose what plays.</summary>
public sealed class SwitchContainerType : CompositeContainerType
{
    public enum Mode
    {
        /// <summary>What belongs to the state that is current at the post.</summary>
        Step = 0,

        /// <summary>Everything at once, each scaled by its state's weight.</summary>
        Continuous = 1,
    }

    public Mode PlayMode { get; init; }
    public StateAudioParameter? StateGroup { get; init; }
    public List<SwitchContainerStateData> States { get; init; } = [];

    protected override CompositeContainerWorkFactory GetFactory() => new SwitchContainerWorkFactory(this);
}
