namespace Quarrin.GameLogicLayer.Features.LocomotiveData;

/// <summary>The locomotive types, from the commonest to the rarest.</summary>
public interface ILocomotiveTypeDataProvider
{
    IReadOnlyList<ILocomotiveTypeEntity> GetTypes();
}

public interface ILocomotiveTypeEntity
{
    LocomotiveTypeRarity Rarity { get; }
    int Order { get; }
    string Id { get; }
    Color Color { get; }
}

public enum LocomotiveTypeRarity
{
    Normal,
    Rare,
    Epic,
    Legendary,
}
