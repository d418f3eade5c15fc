/*
 * Names a group and the state to set; the interpreter makes the switch and finishes the step at
 * once, and a null group is skipped.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Switches a state group.</summary>
public sealed class SwitchStateStep : AudioScriptStep
{
    public StateAudioParameter? Parameter { get; set; }
    public string TargetState { get; set; } = "";

    public override string ToString() => $"Switch {Parameter?.AssetName} to '{TargetState}'";
}
