namespace Quarrin.Model.Trains;

/// <summary>Where one point of a car stands, as the simulation reads and writes it every frame.</summary>
public struct RailPoint
{
    public float Offset;
    public float SegmentInterpolation;
    public int CurrentSegmentIndex;
    public bool IsReturnedToStation;
    public bool IsNotStarted;
}

/// <summary>What the simulation reads and writes of one car every frame, and where its rail points lie in the train's list.</summary>
public struct CarOnRails
{
    public float Length;
    public float CurrentSpeedRatio;
    public int FirstPoint;
    public int PointCount;
}

/// <summary>
/// The cars and rail points of one train, packed side by side, from the front of the train back. With a thousand trains on the map,
/// a frame that went from object to object for them would wait for memory several times a train; packed, a train's cars take a few
/// cache lines. The cars and points keep their objects, which read and write their values here from the moment the train takes
/// them, so every reader and the save see the same values as the simulation.
/// </summary>
public sealed class TrainRails
{
    /// <summary>Packs the cars and takes their values over: until now they kept them themselves, or in the rails of a train before.</summary>
    public TrainRails(List<TrainElementData> cars, TrainCenterData? center)
    {
        Cars = cars;
        CenterData = center;
        var count = 0;
        foreach (var car in cars)
            count += car.PointOnRailsPositionData.Length;
        CarStates = new CarOnRails[cars.Count];
        Points = new RailPoint[count];

        var at = 0;
        for (var index = 0; index < cars.Count; index++)
        {
            var points = cars[index].PointOnRailsPositionData;
            cars[index].MoveTo(this, index, at, points.Length);
            foreach (var point in points)
                point.MoveTo(this, at++);
        }

        var last = cars.Count - 1;
        Head = cars.Count > 0 && CarStates[0].PointCount > 0 ? 0 : -1;
        Tail = last >= 0 && CarStates[last].PointCount > 0 ? CarStates[last].FirstPoint + CarStates[last].PointCount - 1 : -1;
        Center =
            center is { IndexOfTrainElement: var centerCar, IndexOfPointOnRails: var centerPoint }
            && centerCar >= 0
            && centerCar < cars.Count
            && centerPoint >= 0
            && centerPoint < CarStates[centerCar].PointCount
                ? CarStates[centerCar].FirstPoint + centerPoint
                : -1;
    }

    public CarOnRails[] CarStates { get; }

    public RailPoint[] Points { get; }

    /// <summary>The front point of the first car; -1 where the train has no such point.</summary>
    public int Head { get; }

    /// <summary>The rear point of the last car; -1 where the train has no such point.</summary>
    public int Tail { get; }

    /// <summary>The point that the centre names; -1 where it names none.</summary>
    public int Center { get; }

    internal List<TrainElementData> Cars { get; }

    internal TrainCenterData? CenterData { get; }

    /// <summary>Set when a later train took these cars over: their values live in its rails from then on.</summary>
    internal bool IsLeft { get; set; }

    /// <summary>Whether these rails still hold the values of these cars and name this centre.</summary>
    internal bool Holds(List<TrainElementData> cars, TrainCenterData? center) =>
        !IsLeft && ReferenceEquals(Cars, cars) && ReferenceEquals(CenterData, center);
}
