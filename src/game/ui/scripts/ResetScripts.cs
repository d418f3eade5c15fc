namespace Quarrin.UiLibrary;

/// <summary>Puts a rectangle back in its place each time it is enabled.</summary>
public sealed class ResetAnchoredPositionOnEnable : Component
{
    [Wired]
    internal Rect rect = null!;

    [Wired]
    internal Vector2 defaultPosition;

    protected override void OnEnable() => rect.AnchoredPosition = defaultPosition;
}
