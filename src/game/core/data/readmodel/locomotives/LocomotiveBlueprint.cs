/*
 * Presents one locomotive config row through the read-only ILocomotiveBlueprint interface, reading
 * the config on each access so that nothing is stored here.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A kind of locomotive, read from its row.</summary>
public sealed class LocomotiveBlueprint(LocomotiveConfig config) : ILocomotiveBlueprint
{
    public LocomotiveConfig Config => config;
    public string Id => config.Id;
    public int RequiredDrivers => config.RequiredDrivers;
    public string LocalizationName => config.LocalizationName;
    public string Icon => config.Icon;
    public string SmallIcon => config.SmallIcon;
    /// <summary>
    /// Reached through the row's type reference, so rarity belongs to the type.
    /// </summary>
    public ILocomotiveRarityModel Rarity => config.TypeId.Instance;
}
