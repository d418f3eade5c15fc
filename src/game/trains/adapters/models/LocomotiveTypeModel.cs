/*
 * Wraps a locomotive type entity for display and replaces a rarity the enum does not know.
 */
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Adapters.Trains.Models;

public interface ILocomotiveTypeModel
{
    LocomotiveTypeRarity Rarity { get; }
    string Id { get; }
    Color Color { get; }
}

/// <summary>A locomotive type with its rarity and colour.</summary>
public sealed class LocomotiveTypeModel(ILocomotiveTypeEntity entity) : ILocomotiveTypeModel
{
    /// <summary>
    /// Settled once at construction, unlike Id and Color; an undefined value such as
    /// (LocomotiveTypeRarity)7 becomes Normal.
    /// </summary>
    public LocomotiveTypeRarity Rarity { get; } = Enum.IsDefined(entity.Rarity) ? entity.Rarity : LocomotiveTypeRarity.Normal;
    public string Id => entity.Id;
    public Color Color => entity.Color;
}
