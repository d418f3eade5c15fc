/*
 * Collects the cars of one train in a list, filling each from the model data of its config. Calls
 * chain and the cars keep the order of the calls, so AddLocomotive has to come before AddWagons.
 * FindWagon supplies the wagon config for a resource.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Trains;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Puts the cars of a train together, front to back.</summary>
public sealed class TrainBuilder
{
    private readonly List<TrainElementData> _train = [];

    public TrainBuilder AddLocomotive(LocomotiveConfig locomotive)
    {
        AddElement(locomotive.ModelData, locomotive.MapPrefabPath);
        // The coal car comes on top of the wagons asked for later: a locomotive with a coal car
        // and 3 wagons makes 5 cars.
        return locomotive.HasCoalCar ? AddWagons(locomotive.CoalCarId!.Instance, 1) : this;
    }

    public TrainBuilder AddWagons(WagonConfig wagon, int count)
    {
        for (var i = 0; i < count; i++)
            AddElement(wagon.ModelData, wagon.MapPrefabPath);
        return this;
    }

    /// <summary>
    /// Hands out the builder's own list, so each train needs a new builder; adding after this call
    /// would lengthen the list already given away.
    /// </summary>
    public List<TrainElementData> Build() => _train;

    private void AddElement(TrainObjectData model, string prefabPath) =>
        _train.Add(
            new TrainElementData
            {
                Length = model.HeadToTailLength,
                PointOnRailsPositionData =
                [
                    .. model.RailPointLengthArray.Select(offset => new PointOnRailsPositionData { Offset = offset }),
                ],
                PathToPrefab = prefabPath,
                TriggerOnStart = true,
            }
        );
}

internal static class WagonLookup
{
    /// <summary>
    /// The first match wins if several wagons carry the resource; null means none does, and callers
    /// check for it.
    /// </summary>
    public static WagonConfig? FindWagon(this IConfigService configService, string resourceId) =>
        configService.Get<WagonConfig>().FirstOrDefault(wagon => wagon.ResourceIds.Contains(resourceId));
}
