/*
 * Lets a game value steer one play parameter: in each frame the curve is read at the current RTPC
 * value and the result overwrites the parameter named by arg. Since it replaces instead of
 * scaling, whatever earlier modulators did to that parameter is lost, and later ones build on the
 * new value.
 */
using Tolvek.Audio.Logging;
using Tolvek.Audio.Runtime;
using Tolvek.Engine.Animation;

namespace Tolvek.Audio.Data;

/// <summary>Replaces the play parameter named by <paramref name="arg"/> with a curve's value at an RTPC value.</summary>
public sealed class RtpcToArgMap(RtpcAudioParameter rtpc, Curve curve, string arg) : IModulator
{
    public void Modulate(ref PlayAudioParameters parameters)
    {
        var value = curve.Evaluate(rtpc.Value);
        switch (arg)
        {
            // Matched by the exact member name, case included; the curve must answer in the
            // parameter's own units.
            case nameof(parameters.Volume):
                parameters.Volume = value;
                break;
            case nameof(parameters.Pitch):
                parameters.Pitch = value;
                break;
            case nameof(parameters.VoiceHighPass):
                parameters.VoiceHighPass = value;
                break;
            case nameof(parameters.VoiceLowPass):
                parameters.VoiceLowPass = value;
                break;
            case nameof(parameters.StereoPan):
                parameters.StereoPan = value;
                break;
            default:
                AudioLogger.LogWarning($"Unknown parameter {arg}");
                break;
        }
    }
}
