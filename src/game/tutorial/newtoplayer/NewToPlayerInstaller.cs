/*
 * Binds NewToPlayerFeature into the game logic, whatever isTesting says.
 */
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.NewToPlayer;

public sealed class NewToPlayerInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<NewToPlayerFeature>();
}
