/*
 * Passes the experience check from presenters straight to the player feature, whose task is
 * returned as it is, and binds this service in the container.
 */
using Quarrin.Profile;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.PresentersLayer.Player;

public interface IPlayerService
{
    /// <summary>True when the current experience brought a level up.</summary>
    Task<bool> HandleExperienceChange();
}

public sealed class PlayerServiceImpl(IPlayerFeature player) : IPlayerService
{
    public Task<bool> HandleExperienceChange() => player.HandleExperienceChange();
}

public sealed class PlayerServiceInstaller : IGameFeature
{
    /// <summary>
    /// The binding is the same whether or not isTesting is set.
    /// </summary>
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<PlayerServiceImpl>();
}
