namespace Tolvek.Engine.Animation;

/// <summary>The clips that most screens need: <c>panel.With(new Animator(Clips.PopIn(panel), Clips.PopOut(panel)))</c>.</summary>
public static class Clips
{
    /// <summary>Drives the opacity of the node and all below it; the node gets a canvas group if it has none.</summary>
    public static AnimationClip Fade(this AnimationClip clip, Node node, params Key<float>[] keys)
    {
        var group = node.Get<CanvasGroup>() ?? node.Add<CanvasGroup>();
        return clip.Float(alpha => group.Alpha = alpha, keys);
    }

    /// <summary>Moves a rectangle by offsets from where it stands when the clip first plays.</summary>
    public static AnimationClip Slide(this AnimationClip clip, Node node, params Key<Vector2>[] offsets)
    {
        var rest = node.Get<RestingPosition>() ?? node.Add<RestingPosition>();
        return clip.Vector(rest.Displace, offsets);
    }

    /// <summary>A state in which nothing moves.</summary>
    public static AnimationClip Idle(string name = "Idle") => new(name);

    public static AnimationClip PopIn(Node node, string name = "Show", float seconds = 0.2f) =>
        FadeIn(node, name, seconds * 0.7f).Scale(node, (0, 0.85f), (seconds, 1, Ease.OutBack));

    public static AnimationClip PopOut(Node node, string name = "Hide", float seconds = 0.15f) =>
        FadeOut(node, name, seconds).Scale(node, (0, 1), (seconds, 0.9f, Ease.In));

    public static AnimationClip FadeIn(Node node, string name = "Show", float seconds = 0.2f) =>
        new AnimationClip(name).Fade(node, (0, 0), (seconds, 1));

    public static AnimationClip FadeOut(Node node, string name = "Hide", float seconds = 0.15f) =>
        new AnimationClip(name).Fade(node, (0, 1), (seconds, 0));

    public static AnimationClip SlideIn(Node node, Vector2 from, string name = "Show", float seconds = 0.25f) =>
        FadeIn(node, name, seconds * 0.7f).Slide(node, (0, from), (seconds, Vector2.Zero, Ease.Out));

    public static AnimationClip SlideOut(Node node, Vector2 to, string name = "Hide", float seconds = 0.2f) =>
        FadeOut(node, name, seconds).Slide(node, (0, Vector2.Zero), (seconds, to, Ease.In));

    /// <summary>Swells once.</summary>
    public static AnimationClip Punch(Node node, string name = "Punch", float scale = 1.2f, float seconds = 0.3f) =>
        new AnimationClip(name).Scale(node, (0, 1), (seconds * 0.35f, scale, Ease.Out), (seconds, 1));

    /// <summary>Swells and shrinks for as long as it plays.</summary>
    public static AnimationClip Pulse(Node node, string name = "Pulse", float scale = 1.08f, float seconds = 1) =>
        new AnimationClip(name).Scale(node, (0, 1), (seconds / 2, scale), (seconds, 1)).Looping();

    /// <summary>Rocks once, as a refusal or a call for attention.</summary>
    public static AnimationClip Shake(Node node, string name = "Shake", float degrees = 8) =>
        new AnimationClip(name).Roll(node, (0, 0), (0.06f, degrees), (0.18f, -degrees), (0.3f, degrees / 2), (0.4f, 0));

    public static AnimationClip Bob(Node node, string name = "Bob", float height = 8, float seconds = 1.2f) =>
        new AnimationClip(name)
            .Slide(node, (0, Vector2.Zero), (seconds / 2, new Vector2(0, height)), (seconds, Vector2.Zero))
            .Looping();

    /// <summary>Turns clockwise for as long as it plays.</summary>
    public static AnimationClip Spin(Node node, string name = "Spin", float seconds = 1) =>
        new AnimationClip(name).Roll(node, (0, 0), (seconds, -360, Ease.Linear)).Looping();

    /// <summary>Shared by all clips that slide one node, and follows a layout that moves it meanwhile.</summary>
    private sealed class RestingPosition : Component
    {
        private Vector2 _rest;
        private Vector2? _written;

        public void Displace(Vector2 offset)
        {
            var rect = Node.Rect();
            if (rect.AnchoredPosition != _written)
                _rest = rect.AnchoredPosition;
            rect.AnchoredPosition = _rest + offset;
            _written = rect.AnchoredPosition;
        }
    }
}
