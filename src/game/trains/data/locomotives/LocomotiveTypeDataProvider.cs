/*
 * Builds the list of locomotive types, sorted by OrderOfType, by pairing each type's configuration
 * with a rarity found from its id. The list is made on the first GetTypes call and the same one is
 * returned afterwards, so configuration rows added later do not appear in it.
 */
using Generated;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Lists the locomotive types with their rarity.</summary>
public sealed class LocomotiveTypeDataProvider(IConfigService configService, IAllLocomotiveTypes allTypes)
    : ILocomotiveTypeDataProvider
{
    private List<LocomotiveTypeEntity>? _entitiesList;

    public IReadOnlyList<ILocomotiveTypeEntity> GetTypes() =>
        _entitiesList ??= [
            .. configService
                .Get<LocomotiveTypeConfig>()
                .OrderBy(type => type.OrderOfType)
                .Select(type => new LocomotiveTypeEntity(type, RarityOf(type.Id))),
        ];

    /// <summary>
    /// Rarity comes from comparing ids with three known types; a type that matches none of them,
    /// such as a newly added one, is Normal.
    /// </summary>
    private LocomotiveTypeRarity RarityOf(string typeId) =>
        typeId == allTypes.Rare.Id ? LocomotiveTypeRarity.Rare
        : typeId == allTypes.Epic.Id ? LocomotiveTypeRarity.Epic
        : typeId == allTypes.Legendary.Id ? LocomotiveTypeRarity.Legendary
        : LocomotiveTypeRarity.Normal;
}

public sealed class LocomotiveTypeEntity(ILocomotiveTypeConfig typeConfig, LocomotiveTypeRarity rarity) : ILocomotiveTypeEntity
{
    public LocomotiveTypeRarity Rarity => rarity;
    public int Order => typeConfig.TypeOrder;
    public string Id => typeConfig.Id;
    public Color Color => typeConfig.TypeColor;
}
