using Quarrin.UiLibrary.Animations.Impl;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Screens.Orders;

/// <summary>The animation objects that the order window's start sequences play, each on a node of its own.</summary>
internal static class OrderAnimations
{
    private const string Switch = "On";

    /// <summary>One state of its own animator, played to its end.</summary>
    public static Node Motion(string name, AnimationClip clip)
    {
        var animator = new Animator(Clips.Idle(), clip);
        var motion = new MotionAnimation();
        (motion.Parameters.animator, motion.Parameters.animationName) = (animator, clip.Name);
        return Holder(name).With(animator, motion);
    }

    /// <summary>A state that a flag switches on, and that goes back to rest once it has played.</summary>
    public static Node Flag(string name, AnimationClip clip) => Flagged(Holder(name), clip);

    public static Node Flagged(Node node, AnimationClip clip)
    {
        var animator = new Animator(Clips.Idle(), clip).Switch(Switch, on: clip.Name, off: "Idle");
        var flag = new SetBoolMotionAnimation();
        var parameters = flag.Parameters;
        (parameters.animator, parameters.parameterName, parameters.parameter) = (animator, Switch, true);
        (parameters.timeToSwitch, parameters.exitStateName) = (clip.Length, clip.Name);
        return node.With(animator, flag);
    }

    public static Node Counter(string name) => Holder(name).With(new NumberAnimation());

    public static Node Share(string name) => Holder(name).With(new FloatAnimation());

    /// <summary>Hangs outside its parent's layout, so that it takes no room there.</summary>
    private static Node Holder(string name) => Group(name).Size(1).Anchor(Place.Center, 0, 0).ClickThrough();

    public static AnimationClip Scale(Node node, string name, float from, float to, float seconds = 0.2f) =>
        new AnimationClip(name).Scale(node, (0, from), (seconds, to, Ease.InOut));

    /// <summary>Stands where a card stood while the card moves to its new place, shrinking until it is gone.</summary>
    public static Node Placeholder(float width, float height) =>
        Node.Template(() =>
            {
                var gap = Group("CardPlaceholder").Size(width, height);
                return Flagged(gap, Scale(gap, "Shrink", 1, 0));
            })
            .Hidden();
}
