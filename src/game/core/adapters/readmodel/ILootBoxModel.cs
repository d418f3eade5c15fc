/*
 * Describes loot boxes through one generic shape, used with detail items, which pair a countable
 * with an amount, and with locomotive blueprints, which carry none.
 */
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>What a loot box can drop, and the chance of each rarity.</summary>
public interface ILootBoxModel<out T>
{
    string Id { get; }
    string IconPath { get; }
    string LocalizationName { get; }
    /// <summary>
    /// T is declared out, so it may stand only in output positions such as this read-only list.
    /// </summary>
    IReadOnlyList<T> Items { get; }
    IReadOnlyList<IChanceModel> Chances { get; }
    IRegionModel Region { get; }
}

public interface IDetailsLootBoxModel : ILootBoxModel<IDetailLootBoxItemModel>;

public interface ILocomotiveLootBoxModel : ILootBoxModel<ILocomotiveBlueprint>;

public interface IDetailLootBoxItemModel
{
    ICountableModel Countable { get; }
    int Amount { get; }
}

public interface IChanceModel
{
    IRarityModel Rarity { get; }
    float Percent { get; }
}
