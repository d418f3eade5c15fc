using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Marks the place of a stop action, which has already acted when its script runs.</summary>
public sealed class StopContainerStep : AudioScriptStep
{
    public float FadeTime { get; set; }
    public BaseAudioContainer? AudioContainer { get; set; }
}
