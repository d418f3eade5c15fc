/*
 * Wraps the provider's locomotive entities in models for the adapter layer. A single model is
 * built anew at each call, while the list goes through one field that the adapter keeps.
 */
using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Extensions;

namespace Quarrin.Adapters.Trains;

public interface ILocomotiveDataAdapter
{
    ILocomotiveModel GetLocomotiveModel(string locomotiveId);
    IReadOnlyList<ILocomotiveItemModel> GetLocomotiveItemModels();
}

/// <summary>Single kinds of locomotive and the list of those that the player owns.</summary>
public sealed class LocomotiveDataAdapter(ILocomotiveDataProvider provider) : ILocomotiveDataAdapter
{
    private readonly List<LocomotiveItemModel> _locomotiveItemModels = [];

    public ILocomotiveModel GetLocomotiveModel(string locomotiveId) =>
        new LocomotiveModel(provider.GetLocomotiveEntity(locomotiveId));

    /// <summary>
    /// Refills a shared list, so callers should not keep the result across calls.
    /// </summary>
    public IReadOnlyList<ILocomotiveItemModel> GetLocomotiveItemModels() =>
        _locomotiveItemModels.Refill(provider.GetLocomotiveItemEntities().Select(entity => new LocomotiveItemModel(entity)));
}
