/*
 * Lets start-up set the simulation going only where the feature is switched on: the decorator
 * stands before the plain feature, whose Begin reaches the service that runs the frames.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Simulation;

public interface ISimulationFeature
{
    void Begin();
}

/// <summary>The switchable feature through which start-up sets the simulation going.</summary>
public sealed class SimulationFeature(SimulationService service) : ISimulationFeature
{
    public void Begin() => service.Begin();
}

public sealed class SimulationFeatureDecorator(SimulationFeature feature, IConfigService configService)
    : BaseFeatureDecorator<SimulationFeature>(feature, configService),
        ISimulationFeature
{
    public void Begin()
    {
        // A call made while the feature is off is dropped, not remembered, so enabling the feature
        // later does not by itself begin the simulation.
        if (IsEnabled)
            Feature.Begin();
    }
}

public sealed class SimulationFeatureInstaller : BaseFeatureInstaller<SimulationFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<SimulationFeature, SimulationFeatureDecorator>(container);
        container.BindAll<SimulationData>();
        InstallService<SimulationService>(container);
    }
}
