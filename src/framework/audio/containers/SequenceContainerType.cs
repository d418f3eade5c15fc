using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>Plays children in order.</summary>
public sealed class SequenceContainerType : CompositeContainerType
{
    public enum Mode
    {
        Restart = 0,
        PlayInReverseOrder = 1,
    }

    public enum Type
    {
        /// <summary>The next child at each play.</summary>
        Step = 0,

        /// <summary>All children at each play.</summary>
        Continuous = 1,
    }

    public Mode PlayMode { get; init; }
    public Type PlayType { get; init; }

    /// <inheritdoc cref="RandomContainerType.Transition"/>
    public float Transition { get; init; }

    protected override CompositeContainerWorkFactory GetFactory() => new SequenceContainerWorkFactory(this);
}
