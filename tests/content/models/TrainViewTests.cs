/*
 * Checks the train cars named in the packaged config against their registered views, and the rule
 * that turns an amount of cargo into a number of wagons. xUnit makes a new instance for each test,
 * so config and views are set up before each one.
 */
using Quarrin.Content.Configuration;
using Quarrin.Content.Models;
using Quarrin.Model.Configs;
using Quarrin.ViewModels.Trains;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Content.Models;

public sealed class TrainViewTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ConfigService _config = new(new BinaryConfig(PackagedConfig.Asset));

    public TrainViewTests()
    {
        _engine.Run(_config.Initialize());
        TrainViews.Register();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryCarOfTheRowsHasAViewWithItsPivotMidwayBetweenItsRailPoints()
    {
        IEnumerable<(string Path, TrainObjectData Model)> cars =
        [
            .. _config.Get<LocomotiveConfig>().Select(row => (row.MapPrefabPath, row.ModelData)),
            .. _config.Get<WagonConfig>().Select(row => (row.MapPrefabPath, row.ModelData)),
        ];
        Assert.All(
            cars,
            car =>
            {
                var view = Assets.Load<Template>(car.Path)?.Build();
                Assert.True(view is not null, $"{car.Path} has no view.");
                Assert.NotNull(view.Get<MapTrainElementStateViewModel>());
                Assert.NotNull(view.Find("Body"));

                // The entries are added up along the car, so what remains of its length is the
                // overhang behind the last rail point. A car 4.8 long with entries 0.6 and 3.6
                // leaves 0.6, equal to the front.
                var points = car.Model.RailPointLengthArray;
                var rear = car.Model.HeadToTailLength - points.Sum();
                Assert.Equal(points[0], rear, 0.01f);
            }
        );
    }

    [Fact]
    public void EveryLoadFillsOneToFourWagonsAndNothingFillsNone()
    {
        var settings = TrainTuning.Settings();
        // Zero is checked apart because the range below starts at one wagon.
        Assert.Equal(0, settings.GetWagonsCountBasedOnResourceCount(0));
        for (var amount = 1; amount <= 400; amount++)
            Assert.InRange(settings.GetWagonsCountBasedOnResourceCount(amount), 1, TrainTuning.MostWagons);
    }
}
