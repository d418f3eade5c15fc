using Quarrin.ViewModels.Stations;

namespace Quarrin.Content.Models;

/// <summary>Rolls a station track's train from one end to the other, and tells the train when it is through.</summary>
public sealed class StationTrackRun : Component
{
    [Wired]
    internal Vector3 _from;

    [Wired]
    internal Vector3 _to;

    [Wired]
    internal float _speed;

    protected override void Update()
    {
        if (Node.GetInChildren<StationTrainView>() is not { IsRouteCompleted: false } train)
        {
            Node.LocalPosition = _from;
            return;
        }
        var way = _to - _from;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        var travelled = Vector3.Distance(_from, Node.LocalPosition) + _speed * Clock.DeltaTime;

        // The train is through once its last car has passed the far end too.
        var length =
            train.Elements.Count == 0 ? 0 : train.Elements.Max(car => -car.Node.LocalPosition.Z) + RollingStock.WagonLength;
        if (travelled >= way.Length() + length)
            train.ManageRouteCompletion();
        Node.LocalPosition = _from + Vector3.Normalize(way) * travelled;
    }
}
