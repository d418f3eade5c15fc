using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>Whether the screen is a tablet's, which frames the depot's locomotives with cameras of its own.</summary>
public static class DepotScreen
{
    private const int LeastLongSide = 800;
    private const double LeastDiagonalInches = 6.5;

    public static bool IsTablet(int width, int height, float dpi)
    {
        var (longer, shorter) = (Math.Max(width, height), Math.Min(width, height));
        var diagonal = Math.Sqrt(Math.Pow(width / dpi, 2) + Math.Pow(height / dpi, 2));
        return longer >= LeastLongSide && diagonal >= LeastDiagonalInches && shorter > 0 && longer / shorter < 2;
    }

    public static bool IsTablet() => IsTablet(Screen.Width, Screen.Height, Screen.Dpi);

    /// <summary>The box around every mesh, starting at the first one's node.</summary>
    public static Bounds Enclosing(IReadOnlyList<MeshRenderer> meshes)
    {
        if (meshes.Count == 0)
            return default;
        var (min, max) = (meshes[0].Node.Position, meshes[0].Node.Position);
        foreach (var mesh in meshes)
            (min, max) = (Vector3.Min(min, mesh.Bounds.Min), Vector3.Max(max, mesh.Bounds.Max));
        return Bounds.Between(min, max);
    }
}
