/*
 * Puts the station trains behind a feature switch. The feature and its decorator add no members
 * here; the work lies in the simulation service that the installer sets up.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.StationTrains;

/// <summary>The trains that pass through the station for show.</summary>
public interface IStationTrainsFeature;

public sealed class StationTrainsFeature : IStationTrainsFeature;

public sealed class StationTrainsFeatureDecorator(StationTrainsFeature feature, IConfigService configService)
    : BaseFeatureDecorator<StationTrainsFeature>(feature, configService),
        IStationTrainsFeature;

public sealed class StationTrainsFeatureInstaller : BaseFeatureInstaller<StationTrainsFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<StationTrainsFeature, StationTrainsFeatureDecorator>(container);
        InstallService<StationTrainSimulationService>(container);
        // The simulation service takes the generator and the provider through its constructor, so
        // both must be bound.
        container.BindAll<StationTrainGenerator>();
        container.BindAll<StationTrainProvider>();
    }
}
