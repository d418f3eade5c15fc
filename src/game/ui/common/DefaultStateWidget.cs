/*
 * Holds a wanted active flag, alpha or scale for each wired target and writes them all back in
 * ResetToDefault, which Start and OnEnable call when their flags are set and other code can call
 * at will.
 */
namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>Puts nodes back as they should start, after an animation has left them otherwise.</summary>
public sealed class DefaultStateWidget : Component
{
    [Wired]
    internal bool resetOnStart;

    [Wired]
    internal bool resetOnEnable = true;

    [Wired]
    internal ObjectView[] sceneObjects = [];

    [Wired]
    internal FadeGroupView[] fadeGroups = [];

    [Wired]
    internal RectView[] rects = [];

    public interface IStateView
    {
        void Apply();
    }

    public void ResetToDefault()
    {
        // Applied in this order, so if two entries set the same thing on one target, the later one
        // wins.
        foreach (var view in (IStateView[])[.. sceneObjects, .. fadeGroups, .. rects])
            view.Apply();
    }

    protected override void Start()
    {
        if (resetOnStart)
            ResetToDefault();
    }

    protected override void OnEnable()
    {
        if (resetOnEnable)
            ResetToDefault();
    }

    public sealed record ObjectView(Node SceneObject, bool IsActive) : IStateView
    {
        public void Apply() => SceneObject.SetActive(IsActive);
    }

    public sealed record FadeGroupView(CanvasGroup FadeGroup, float Alpha) : IStateView
    {
        public void Apply() => FadeGroup.Alpha = Alpha;
    }

    /// <summary>
    /// Restores the scale alone; position and rotation stay as they are.
    /// </summary>
    public sealed record RectView(Rect Rect, Vector3 Scale) : IStateView
    {
        public void Apply() => Rect.Node.LocalScale = Scale;
    }
}
