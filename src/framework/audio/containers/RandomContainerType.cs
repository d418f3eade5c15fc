using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>Plays children at random.</summary>
public sealed class RandomContainerType : CompositeContainerType
{
    public enum Mode
    {
        /// <summary>Any one child.</summary>
        Step = 0,

        /// <summary>One child, each once before any repeats.</summary>
        Shuffle = 1,

        /// <summary>All children, in a random order.</summary>
        Continuous = 2,
    }

    public Mode PlayMode { get; init; }

    /// <summary>Seconds of silence between children, and between the passes of a loop.</summary>
    public float Transition { get; init; }

    protected override CompositeContainerWorkFactory GetFactory() => new RandomContainerWorkFactory(this);
}
