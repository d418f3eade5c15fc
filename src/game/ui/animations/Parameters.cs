/*
 * Holds the settings that animation entries read. The classes are mutable because AnimationService
 * writes into the entry's own instance before a run, whereas TranslateArgs is passed with one call
 * and its points are copied to the marker nodes.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary.Animations.Impl;

public sealed class NumberParameters
{
    /// <summary>
    /// Read only when a move starts from rest.
    /// </summary>
    public int currentValue;
    public int targetValue;
    public float duration;
    public Action<int>? setter;
}

public sealed class FloatParameters
{
    public float currentValue;
    public float targetValue;
    public float duration;
    public Action<float>? setter;
}

public sealed class MotionParameters
{
    public Animator? animator;
    public string animationName = "";
    public int animationLayerIndex;

    /// <summary>The normalised time at which the state counts as done.</summary>
    public float percent = 1;
}

public sealed class SetBoolMotionParameter
{
    public Animator? animator;
    public string parameterName = "";
    public bool parameter;
    /// <summary>
    /// Time until the flag is set to the opposite of parameter.
    /// </summary>
    public float timeToSwitch;
    public int animationLayerIndex;
    public string exitStateName = "";
    public float percent = 1;
    public bool resetTimer;
}

public sealed class TranslateMotionParameters
{
    public Node? walker;
    /// <summary>
    /// Both markers are read at each update, so moving one during the walk shifts the path.
    /// </summary>
    public Node? from;
    public Node? to;
}

public sealed record TranslateArgs(Vector3 from, Vector3 to);
