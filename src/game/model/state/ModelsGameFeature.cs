/*
 * Registers CommandsProcessorWithAnalytics and a signal bus that declares GenericSignal in the
 * given container, whatever isTesting says.
 */
using Quarrin.Model.Decorators;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Model;

/// <summary>The model's own bindings.</summary>
public sealed class ModelsGameFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<CommandsProcessorWithAnalytics>();
        container.InstallSignalBus().Declare<GenericSignal>();
    }
}
