/*
 * Presents loot boxes to readers: the base class passes on values from the config, and the two
 * sealed classes add the contents, either locomotive blueprints or countables with amounts. The
 * lists are given out as received, without a copy, so whoever builds a box must not change them
 * afterwards.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>What the two kinds of loot box have in common.</summary>
public abstract class BaseLootBoxModel(LootBoxConfig config, IReadOnlyList<IChanceModel> chances)
{
    public LootBoxConfig Config => config;
    public string Id => config.Id;
    public string IconPath => config.IconPath;
    public string LocalizationName => config.LocalizationName;
    public IReadOnlyList<IChanceModel> Chances => chances;
    /// <summary>
    /// Set after construction by code in the same assembly. Until then it is null in spite of its
    /// type.
    /// </summary>
    public IRegionModel Region { get; internal set; } = null!;
}

public sealed class LocomotiveLootBoxModel(
    LootBoxConfig config,
    IReadOnlyList<IChanceModel> chances,
    IReadOnlyList<ILocomotiveBlueprint> items
) : BaseLootBoxModel(config, chances), ILocomotiveLootBoxModel
{
    public IReadOnlyList<ILocomotiveBlueprint> Items => items;
}

public sealed class DetailsLootBoxModel(
    LootBoxConfig config,
    IReadOnlyList<IChanceModel> chances,
    IReadOnlyList<DetailsLootBoxModel.Item> items
) : BaseLootBoxModel(config, chances), IDetailsLootBoxModel
{
    /// <summary>
    /// Needs no conversion, because IReadOnlyList is covariant and Item implements the interface.
    /// </summary>
    public IReadOnlyList<IDetailLootBoxItemModel> Items => items;

    public sealed record Item(ICountableModel Countable, int Amount) : IDetailLootBoxItemModel;
}

public sealed record ChanceModel(IRarityModel Rarity, float Percent) : IChanceModel;
