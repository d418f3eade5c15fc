namespace Tolvek.Engine.Ui;

/// <summary>Cuts its node and all below it to a rectangle, for painting and for hits.</summary>
public sealed class Mask : UiComponent
{
    /// <summary>Another element whose place on the screen is the mask, instead of this node's.</summary>
    public Rect? Source { get; set; }
    public float Radius { get; set; }

    /// <summary>Keeps what lies outside, which cuts a hole.</summary>
    public bool Inverted { get; set; }
}
