namespace Quarrin.Trains;

/// <summary>Measures a car's model on the ground plane, for the lengths that its configuration row needs.</summary>
public sealed class TrainCalculationHelper : Component
{
    [Wired]
    internal Node _headPoint = null!;

    [Wired]
    internal Node _tailPoint = null!;

    [Wired]
    internal Node[] _railPoints = [];

    public Vector3 HeadPosition => OnGround(_headPoint);
    public Vector3 TailPosition => OnGround(_tailPoint);
    public Vector3[] RailPositions => Array.ConvertAll(_railPoints, OnGround);

    private static Vector3 OnGround(Node point) => point.Position * new Vector3(1, 0, 1);
}
