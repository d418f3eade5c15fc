/*
 * Looks up the four locomotive rarity configs on first read and keeps each in its property, so
 * repeated reads through IAllLocomotiveTypes return the same instance.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The rarities that code asks for by a fixed id.</summary>
public sealed class AllLocomotiveTypes(IConfigService configService)
    : ConfigCatalogue<LocomotiveTypeConfig>(configService),
        IAllLocomotiveTypes
{
    public LocomotiveTypeConfig Epic => field ??= Find();
    public LocomotiveTypeConfig Legendary => field ??= Find();
    public LocomotiveTypeConfig Normal => field ??= Find();
    public LocomotiveTypeConfig Rare => field ??= Find();
}

/// <summary>
/// The names are listed alphabetically; their order says nothing about which rarity ranks higher.
/// </summary>
public interface IAllLocomotiveTypes : IConfigCatalogue<LocomotiveTypeConfig>
{
    LocomotiveTypeConfig Epic { get; }
    LocomotiveTypeConfig Legendary { get; }
    LocomotiveTypeConfig Normal { get; }
    LocomotiveTypeConfig Rare { get; }
}
