using Newtonsoft.Json;
using Quarrin.Model.Trains;
using Quarrin.Trains;

namespace Quarrin.Tests.Game.Trains;

/// <summary>The rail points that the simulation reads of every train each frame: its head, its tail and its centre.</summary>
public sealed class TrainPointsTests
{
    [Fact]
    public void TheHeadTailAndCentreAreThoseOfTheCarsThatTheTrainHasNow()
    {
        var train = new TrainModel
        {
            TrainElements = Cars(2, 3),
            CenterData = new() { IndexOfTrainElement = 1 },
        };
        var (head, center, tail) = (train.HeadPoint, train.GetCenterPoint(), train.TailPoint);
        Assert.Equal((0, 3, 12), (head.CurrentSegmentIndex, center.CurrentSegmentIndex, tail.CurrentSegmentIndex));

        // A save that is read again, or moved to a new version, gives the train new cars and a new centre.
        train.TrainElements = Cars(3, 2);
        Assert.Equal((0, 12), (train.HeadPoint.CurrentSegmentIndex, train.GetTailSegmentIndex()));
        Assert.NotSame(head, train.HeadPoint);
        train.CenterData = new() { IndexOfTrainElement = 2, IndexOfPointOnRails = 1 };
        Assert.Equal(12, train.GetCenterPoint().CurrentSegmentIndex);

        train.TailPoint.IsReturnedToStation = true;
        Assert.True(train.IsReturnedToStation);
    }

    [Fact]
    public void ACentreThatNamesNoPointFailsAsItAlwaysDid()
    {
        var train = new TrainModel
        {
            TrainElements = Cars(1, 1),
            CenterData = new() { IndexOfTrainElement = 3 },
        };

        Assert.Throws<ArgumentOutOfRangeException>(() => train.GetCenterPoint());
        Assert.Equal(12, train.GetTailSegmentIndex());
    }

    [Fact]
    public void CarsThatANewTrainTakesOverKeepTheirValuesAndEveryReaderSeesWhatTheSimulationWrites()
    {
        // A train that comes home is made again from a request that shares its cars.
        var cars = Cars(2, 2);
        var before = new TrainModel { TrainElements = cars, CenterData = new() };
        before.TailState().IsReturnedToStation = true;
        cars[0].CurrentSpeedRatio = 1;
        Assert.True(cars[1].PointOnRailsPositionData[1].IsReturnedToStation);

        var after = new TrainModel { TrainElements = cars, CenterData = new() };
        Assert.True(after.IsReturnedToStation);
        Assert.Equal(1, after.Rails.CarStates[0].CurrentSpeedRatio);
        after.HeadState().SegmentInterpolation = 0.5f;
        after.HeadState().CurrentSegmentIndex = 7;
        Assert.Equal(7, cars[0].PointOnRailsPositionData[0].CurrentSegmentIndex);
        Assert.Equal(7, before.HeadState().CurrentSegmentIndex);

        // The save holds the values where the simulation left them, in the form that saves always had.
        Assert.Equal(
            """{"IsReturnedToStation":false,"IsNotStarted":false,"SegmentInterpolation":0.5,"CurrentSegmentIndex":7}""",
            JsonConvert.SerializeObject(cars[0].PointOnRailsPositionData[0])
        );
        var read = JsonConvert.DeserializeObject<TrainElementData>(JsonConvert.SerializeObject(cars[1]))!;
        Assert.Equal(
            [(12, true)],
            read.PointOnRailsPositionData.Skip(1).Select(point => (point.CurrentSegmentIndex, point.IsReturnedToStation))
        );
    }

    /// <summary>Each point stands on a segment of its own, numbered from the head back, so that a test can tell them apart.</summary>
    private static List<TrainElementData> Cars(int cars, int points) =>
        [
            .. Enumerable
                .Range(0, cars)
                .Select(car => new TrainElementData
                {
                    PointOnRailsPositionData =
                    [
                        .. Enumerable
                            .Range(0, points)
                            .Select(point => new PointOnRailsPositionData
                            {
                                CurrentSegmentIndex = car * points + point == cars * points - 1 ? 12 : car * points + point,
                            }),
                    ],
                }),
        ];
}
