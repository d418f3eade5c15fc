/*
 * Looks the state up once, at construction, which throws for a state the group does not list, and
 * then reads its live weight in every frame.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Scales the volume by one state's weight.</summary>
public sealed class StateModulator(StateAudioParameter stateGroup, string state) : IModulator
{
    private readonly IStateDataCapture _capture = stateGroup.Capture(state);

    public void Modulate(ref PlayAudioParameters parameters) => parameters.Volume *= _capture.GetWeight();
}
