namespace Tolvek.Engine.Ui;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Place
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class PlaceExtensions
{
    /// <summary>The place as a share of the width from the left, and of the height from the bottom.</summary>
    public static Vector2 ToPoint(this Place place) => new((int)place % 3 / 2f, 1 - (int)place / 3 / 2f);
}
