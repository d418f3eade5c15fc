/*
 * Decides whether a resource can be produced by checking the player's level against both the
 * resource and its factory.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Features.Factories;
using Quarrin.GameLogicLayer.Features.TargetResources;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>Tells the factory tasks whether the player is far enough to produce a resource.</summary>
public sealed class ProductionAccess(
    IPlayerDataProvider player,
    IFactoryEntityProvider factories,
    ITargetResourceDataProvider resources
)
{
    /// <summary>
    /// A missing resource, an empty factory id or an unknown factory gives false; with required
    /// levels 5 and 8, level 7 still fails.
    /// </summary>
    public bool IsUnlocked(string resourceId) =>
        resources.GetTargetResource(resourceId) is { ProductionFactory: { Length: > 0 } factoryId } resource
        && player.Level >= resource.RequiredPlayerLevel
        && factories.GetFactoryEntity(factoryId) is { } factory
        && player.Level >= factory.RequiredPlayerLevel;
}
