/*
 * Turns the provider's locomotive types into models once and serves later requests, for the list
 * or for one type, from that copy.
 */
using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Adapters.Trains;

public interface ILocomotiveTypeDataAdapter
{
    ILocomotiveTypeModel GetLocomotiveTypeModel(string typeId);
    IReadOnlyList<ILocomotiveTypeModel> GetLocomotiveTypes();
}

/// <summary>The locomotive types, from the commonest to the rarest.</summary>
public sealed class LocomotiveTypeDataAdapter(ILocomotiveTypeDataProvider provider) : ILocomotiveTypeDataAdapter
{
    /// <summary>
    /// Null until first asked for; types that the provider gains afterwards are not picked up.
    /// </summary>
    private List<LocomotiveTypeModel>? _models;

    /// <summary>
    /// Searches the cached list for an exact id and throws when there is none, so callers need no
    /// null check.
    /// </summary>
    public ILocomotiveTypeModel GetLocomotiveTypeModel(string typeId) =>
        GetLocomotiveTypes().FirstOrDefault(type => type.Id == typeId)
        ?? throw new InvalidOperationException($"Unknown locomotive type {typeId}");

    public IReadOnlyList<ILocomotiveTypeModel> GetLocomotiveTypes() =>
        _models ??= [.. provider.GetTypes().Select(entity => new LocomotiveTypeModel(entity))];
}
