namespace Quarrin.Model.Utils;

/// <summary>Checks the points and values from which camera borders are built.</summary>
public static class CameraValidator
{
    /// <summary>True, with a logged error, when the point is off the ground.</summary>
    public static bool IsValidThatYCoordinateIsZero(Node point, bool fix)
    {
        if (point.Position.Y is 0 or float.NaN)
            return false;
        Log.Error($"Y position of point {point.Name} is not zero.{(fix ? " Fixing..." : "")}");
        if (fix)
            point.Position = point.Position with { Y = 0 };
        return true;
    }

    public static bool IsInterpolationValueValid(float value)
    {
        if (value is < 0 or > 1)
            Log.Error("Invalid interpolation value");
        return value is >= 0 and <= 1;
    }
}
