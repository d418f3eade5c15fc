/*
 * Does rectangle arithmetic on immutable values, with Y growing upwards. Most results are made
 * from two corners by Between, which does not sort them, so a size can come out negative and
 * IsEmpty covers that.
 */
namespace Tolvek.Engine.Ui;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Area Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// The left and lower edges belong to the area, the right and upper ones do not, so areas side
    /// by side never share a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Overlaps(Area other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// For areas apart the size is negative: X spans 0 to 10 and 15 to 20 give width -5.
    /// </summary>
    public Area Intersect(Area other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area Union(Area other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Area Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle around this one after it is transformed.</summary>
    public Area Transform(in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Center, matrix);
        // Half the summed absolute sides: 4 by 2 turned a quarter gives reach (1, 2), so 2 by 4.
        var reach =
            (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height))
            / 2;
        return Between(centre - reach, centre + reach);
    }
}
