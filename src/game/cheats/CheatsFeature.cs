using Quarrin.StartApp;
using Tolvek.Core.Cheats;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Cheats;

/// <summary>
/// The developer's cheat screen. Its start-up command sets the screen up only in a build that allows cheats, which the option
/// --cheats asks for; a player's game scans no cheat class and builds no cheat view.
/// </summary>
public sealed class CheatsFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) =>
        container.Bind<ICommand, InitializeCheatsCommand>().WithKey(MainLoader.CheatsCommandKey).PerRequest();
}
