/*
 * Starts, waits for and skips the animation components that sit on nodes. A typical call hands
 * Guard a lambda that gets the component through Entry and writes the call's values into it; Guard
 * then runs it through PlayAnimationEntry. The task gives true when the animation reached its end,
 * and false when it was skipped or its node was inactive. Written values stay on the component, so
 * an overload that takes only the node plays with whatever was set last.
 */
using Quarrin.UiLibrary.Animations.Impl;
using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary;

/// <summary>Finds an animation entry on an object, fills in what the call gives, and plays it.</summary>
public static class AnimationService
{
    /// <summary>
    /// Being async, it turns an exception thrown by Run into a failed task.
    /// </summary>
    public static async Task<bool> PlayAnimationEntry(IAnimationEntry entry) => await entry.Run();

    public static Task<bool> PlayAnimation<TEntry, TArgs>(Node node, TArgs args)
        where TEntry : class, IAnimationEntry, IEntryWithArgs<TArgs> =>
        Guard(() =>
        {
            // The lookup and SetArgs both lie inside Guard, so a failure in either shows up when
            // the task is awaited.
            var entry = Entry<TEntry>(node);
            entry.SetArgs(args);
            return entry;
        });

    /// <summary>
    /// The two points become the positions of the entry's markers. Progress comes from the entry's
    /// interpolation value, so no duration is passed.
    /// </summary>
    public static Task<bool> TranslateByMotion(Node node, Vector3 from, Vector3 to) =>
        PlayAnimation<TranslateMotionAnimation, TranslateArgs>(node, new(from, to));

    public static Task<bool> RunMotionAnimation(Animator animator, string animationName, int animationLayerIndex) =>
        Guard(() =>
        {
            var entry = Entry<MotionAnimation>(animator.Node);
            (entry.Parameters.animator, entry.Parameters.animationName) = (animator, animationName);
            // The threshold percent is not set here, so the entry's own value still decides when
            // the state counts as done.
            entry.Parameters.animationLayerIndex = animationLayerIndex;
            return entry;
        });

    public static Task<bool> RunMotionAnimation(Node node) => Guard(() => Entry<MotionAnimation>(node));

    /// <summary>
    /// Starts no state itself: the task ends once the named state is current and its normalised
    /// time has reached percent, so 0.5 means halfway through.
    /// </summary>
    public static Task<bool> WaitMotionAnimation(
        Animator animator,
        string animationName,
        int animationLayerIndex,
        float percent
    ) =>
        Guard(() =>
        {
            var entry = Entry<WaitMotionAnimation>(animator.Node);
            (entry.Parameters.animator, entry.Parameters.animationName) = (animator, animationName);
            (entry.Parameters.animationLayerIndex, entry.Parameters.percent) = (animationLayerIndex, percent);
            return entry;
        });

    public static Task<bool> WaitMotionAnimation(Node node) => Guard(() => Entry<WaitMotionAnimation>(node));

    public static Task<bool> WaitMotionAnimation(Node node, float percent) =>
        Guard(() =>
        {
            var entry = Entry<WaitMotionAnimation>(node);
            // Only the threshold changes; animator, state and layer remain those already on the
            // entry.
            entry.Parameters.percent = percent;
            return entry;
        });

    public static Task<bool> RunMotionSequence(Node node) => Guard(() => Entry<MotionSequenceAnimation>(node));

    /// <summary>
    /// From rest, the count starts at currentValue. During a move currentValue is not read: the
    /// target is replaced and the duration is added to the time left, so 1 second left and a new
    /// duration of 2 make 3. The setter gets numbers cut towards zero: halfway from 10 to 13 it
    /// gets 11.
    /// </summary>
    public static Task<bool> AnimateInt(Node node, int currentValue, int targetValue, float duration, Action<int> setter) =>
        Guard(() =>
        {
            var entry = Entry<NumberAnimation>(node);
            (entry.Parameters.setter, entry.Parameters.currentValue) = (setter, currentValue);
            (entry.Parameters.targetValue, entry.Parameters.duration) = (targetValue, duration);
            return entry;
        });

    /// <summary>
    /// Follows the same rules as AnimateInt, but the setter gets the fraction too. A duration of 0
    /// reaches the target at the entry's next update.
    /// </summary>
    public static Task<bool> AnimateFloat(
        Node node,
        float currentValue,
        float targetValue,
        float duration,
        Action<float> setter
    ) =>
        Guard(() =>
        {
            var entry = Entry<FloatAnimation>(node);
            (entry.Parameters.setter, entry.Parameters.currentValue) = (setter, currentValue);
            (entry.Parameters.targetValue, entry.Parameters.duration) = (targetValue, duration);
            return entry;
        });

    public static Task<bool> SetBoolMotionParameter(Node node) => Guard(() => Entry<SetBoolMotionAnimation>(node));

    public static Task<bool> SetBoolMotionParameter(Node node, bool parameter) =>
        Guard(() =>
        {
            // The reset drops what is left of an earlier pulse: with 0.4 left and a timeToSwitch
            // of 1, the flag switches back after 1 and not after 1.4.
            var entry = Entry<SetBoolMotionAnimation>(node);
            (entry.Parameters.parameter, entry.Parameters.resetTimer) = (parameter, true);
            return entry;
        });

    public static async Task<bool> SetBoolMotionParameter(Node node, Action? continueAction)
    {
        // A skipped pulse gives false and still reaches the continuation; a failed one throws at
        // this await, so the continuation does not run.
        var result = await SetBoolMotionParameter(node);
        continueAction?.Invoke();
        return result;
    }

    /// <summary>Plays the named state of a state machine on its layer, through the entry on the machine's own object.</summary>
    public static Task<bool> RunMechanimAnimation(Animator animator, string stateName, int layerIndex) =>
        RunMotionAnimation(animator, stateName, layerIndex);

    /// <summary>Plays the state-machine animation set up on the object.</summary>
    public static Task<bool> RunMechanimAnimation(Node node) => RunMotionAnimation(node);

    /// <summary>Plays the bool-parameter pulse set up on the object.</summary>
    public static Task<bool> SetBoolMechanimParameter(Node node) => SetBoolMotionParameter(node);

    /// <summary>Plays the pulse with the given value first.</summary>
    public static Task<bool> SetBoolMechanimParameter(Node node, bool value) => SetBoolMotionParameter(node, value);

    /// <summary>Plays the pulse, then runs the continuation whether or not it completed.</summary>
    public static Task<bool> SetBoolMechanimParameter(Node node, Action? continueAction) =>
        SetBoolMotionParameter(node, continueAction);

    /// <summary>
    /// A node without an entry is left alone, whereas the play methods fail their task.
    /// </summary>
    public static void SkipAnimation(Node node) => node.Get<IAnimationEntry>()?.Skip();

    public static void SkipAllAnimation(Node parent)
    {
        foreach (var entry in parent.GetAllInChildren<IAnimationEntry>())
            entry.Skip();
    }

    /// <summary>
    /// Throws instead of returning null, so the lambdas can write to the entry without a check.
    /// </summary>
    private static T Entry<T>(Node node)
        where T : class =>
        node.Get<T>() ?? throw new InvalidOperationException($"'{node.Name}' has no {typeof(T).Name} to play.");

    // A missing entry fails the returned task, not the caller.
    private static Task<bool> Guard(Func<IAnimationEntry> find)
    {
        try
        {
            // The lambda runs first, so the parameters are in place before Run reads them.
            return PlayAnimationEntry(find());
        }
        catch (Exception failure)
        {
            return Task.FromException<bool>(failure);
        }
    }
}
