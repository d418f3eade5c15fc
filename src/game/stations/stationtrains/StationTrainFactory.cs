/*
 * Loads the train view, plans locomotive and wagons with TrainBuilder, then loads and attaches a
 * car view for each planned element. The view gets its TrainModel only after that, when the cars
 * are in place and their state is set. The caller awaits the whole load and receives a view that
 * bears the train's id.
 */
using Quarrin.ContentLoader;
using Quarrin.Data.Trains;
using Quarrin.Model.Configs;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Quarrin.ViewModels.Stations;
using Quarrin.ViewModels.Trains;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.StationTrains;

/// <summary>Builds a station train from the same car views as the trains on the map.</summary>
public sealed class StationTrainFactory(
    IConfigService configManager,
    StationDataSet stationDataSet,
    IContentLoaderFeature contentLoaderFeature,
    TrainSettings trainSettings
)
{
    public async Task<StationTrainView> CreateTrainView(StationTrainData data)
    {
        var view = await contentLoaderFeature.Instantiate<StationTrainView>(stationDataSet.stationTrainPrefab, null);
        view.ResetTrain();

        var locomotive = configManager.Require<LocomotiveConfig>(data.LocomotiveId);
        var builder = new TrainBuilder().AddLocomotive(locomotive);
        // If no wagon is found for the resource, the train is a locomotive alone.
        if (configManager.FindWagon(data.ResourceId) is { } wagon)
            builder.AddWagons(wagon, trainSettings.GetWagonsCountBasedOnResourceCount(data.Capacity));
        var elements = builder.Build();
        // Cars are awaited one at a time, so they are attached in the builder's order however long
        // each takes to load.
        foreach (var element in elements)
            await AssignElement(view, element);
        // Marks the elements as loaded and at full speed ratio before the model that holds them
        // reaches the view.
        foreach (var element in elements)
            (element.CurrentSpeedRatio, element.IsEmpty) = (1, false);

        view.Initialize(
            new TrainModel
            {
                Capacity = data.Capacity,
                Config = locomotive,
                TrainElements = elements,
                IsStationTrain = true,
            }
        );
        view.Id = data.TrainId;
        return view;
    }

    private async Task AssignElement(StationTrainView view, TrainElementData element)
    {
        var car = await contentLoaderFeature.Instantiate<MapTrainElementStateViewModel>(element.PathToPrefab, null);
        // Half the car's length backwards along Z: a length of 4 gives (0, 0, -2), used for both
        // offsets.
        var half = element.Length / 2 * -Vector3.UnitZ;
        car.MarkAsFaked();
        view.AssignTrainElement(car, half, half);
    }
}
