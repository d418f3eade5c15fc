/*
 * Decides whether a locomotive may serve a clan event order, comparing rarities by id, so separate
 * rarity objects with the same id still match.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Extensions;

public static class ExpansionOrderModelExtensions
{
    /// <summary>An order that names no rarities takes every locomotive.</summary>
    public static bool IsSuitable(this IExpansionOrderModel order, ILocomotiveModel locomotive) =>
        order.LocomotiveRarities.Count == 0
        || order.LocomotiveRarities.Any(rarity => rarity.Id == locomotive.Blueprint.Rarity.Id);
}
