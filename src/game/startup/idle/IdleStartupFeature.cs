using Quarrin.StartApp;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Binds the stand-ins whose behaviour start-up needs, in the phases where the real ones will be bound.</summary>
public sealed class IdleStartupFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.Bind<ICommand, IdleInitializeCheatsCommand>().WithKey(MainLoader.CheatsCommandKey).PerRequest();
    }
}
