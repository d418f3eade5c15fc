using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>The offsets that a container takes on in one state.</summary>
public sealed record ContainerStateData(
    string Name,
    float Volume = 0,
    float Pitch = 0,
    float VoiceLowPass = 0,
    float VoiceHighPass = 0,
    float MaxDistance = 0
);

/// <summary>Adds per-state offsets, each scaled by its state's weight, so that they follow the group's fade.</summary>
public sealed class ContainerStateGroupData(StateAudioParameter stateGroup, params ContainerStateData[] states) : IModulator
{
    private IStateDataCapture[]? _groupCapture;

    public StateAudioParameter StateGroup => stateGroup;
    public IReadOnlyList<ContainerStateData> States => states;

    public void Modulate(ref PlayAudioParameters parameters)
    {
        _groupCapture ??= Array.ConvertAll(states, state => stateGroup.Capture(state.Name));
        for (var i = 0; i < states.Length; i++)
        {
            var (state, weight) = (states[i], _groupCapture[i].GetWeight());
            parameters.Volume += weight * state.Volume;
            parameters.Pitch += weight * state.Pitch;
            parameters.SetVoiceHighPass(weight * state.VoiceHighPass);
            parameters.SetVoiceLowPass(weight * state.VoiceLowPass);
            parameters.MaxDistance += weight * state.MaxDistance;
        }
    }
}
