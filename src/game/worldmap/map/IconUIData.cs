namespace Quarrin.DrawMapIconsFeature;

/// <summary>Where a registered icon stands in the icon layer this frame, and how far its anchor is from the camera.</summary>
public sealed class IconUIData
{
    public Vector2 AnchoredPosition { get; set; }
    public bool IsInView { get; set; }
    public float Distance { get; set; }
}
