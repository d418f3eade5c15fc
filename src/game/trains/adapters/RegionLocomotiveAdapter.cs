/*
 * Pairs the locomotives that the provider finds with the region model from glimraQuarrin.Regions
 * and hands them out as depot models. The two list methods map, sort with their own comparer and
 * refill a list kept in a field. The two single lookups build a fresh model on each call instead.
 */
using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model;
using Quarrin.Model.Extensions;

namespace Quarrin.Adapters.Trains;

public interface IRegionLocomotiveAdapter
{
    IReadOnlyList<IObtainedLocomotiveModel> GetObtainedLocomotivesOfRegion(string regionId);
    IReadOnlyList<ILockedLocomotiveModel> GetLockedLocomotivesOfRegion(string regionId);
    IObtainedLocomotiveModel GetObtainedLocomotive(string itemId);
    ILockedLocomotiveModel GetLockedLocomotive(string modelId);
}

/// <summary>The owned and the locked locomotives of a region, in the depot's order.</summary>
public sealed class RegionLocomotiveAdapter(ILocomotiveDataProvider provider, IGlimraQuarrin glimraQuarrin)
    : IRegionLocomotiveAdapter
{
    /// <summary>
    /// Refilled by each call, so a list handed out for one region changes when another region is
    /// asked for; a caller that keeps it longer has to copy it.
    /// </summary>
    private readonly List<ObtainedLocomotiveModel> _obtainedLocomotives = [];
    private readonly List<LockedLocomotiveModel> _lockedLocomotives = [];
    private readonly ObtainLocomotiveComparer _obtainLocomotiveComparer = new();
    private readonly LockedLocomotiveComparer _lockedLocomotiveComparer = new();

    public IReadOnlyList<IObtainedLocomotiveModel> GetObtainedLocomotivesOfRegion(string regionId) =>
        _obtainedLocomotives.Refill(
            provider.GetObtainedRegionLocomotives(regionId).Select(Obtained).Order(_obtainLocomotiveComparer)
        );

    /// <summary>
    /// The region comes from the argument rather than from the config, because the provider also
    /// lists configs that name no region.
    /// </summary>
    public IReadOnlyList<ILockedLocomotiveModel> GetLockedLocomotivesOfRegion(string regionId) =>
        _lockedLocomotives.Refill(
            provider
                .GetLockedRegionLocomotives(regionId)
                .Select(config => new LockedLocomotiveModel(config, glimraQuarrin.Regions[regionId]!))
                .Order(_lockedLocomotiveComparer)
        );

    /// <summary>
    /// The provider answers null for an id the player does not own, which ends here in a
    /// KeyNotFoundException.
    /// </summary>
    public IObtainedLocomotiveModel GetObtainedLocomotive(string itemId) =>
        Obtained(
            provider.GetLocomotive(itemId) ?? throw new KeyNotFoundException($"The player has no locomotive with id {itemId}")
        );

    /// <summary>
    /// The caller names only the model, so its entity supplies the region, and the capacities shown
    /// are those for that region.
    /// </summary>
    public ILockedLocomotiveModel GetLockedLocomotive(string modelId) =>
        new LockedLocomotiveModel(
            provider.GetLocomotiveConfig(modelId),
            glimraQuarrin.Regions[provider.GetLocomotiveEntity(modelId).RegionId]!
        );

    private ObtainedLocomotiveModel Obtained(ILocomotiveItem item) => new(item, glimraQuarrin.Regions[item.RegionId]!);
}
