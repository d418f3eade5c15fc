/*
 * Describes a price by its type: the base interface has no members, so a reader must test for the
 * derived kind before it can read any details.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Api.Models;

/// <summary>What something costs. The derived interfaces are the four kinds of price.</summary>
public interface IPriceModel;

/// <summary>
/// Carries no data; the type itself is the information.
/// </summary>
public interface IFreePriceModel : IPriceModel;

public interface IAdsPriceModel : IPriceModel
{
    string Placement { get; }
    IReactiveProperty<bool> IsAvailable { get; }
}

public interface IInAppPriceModel : IPriceModel
{
    string PriceId { get; }
    IReactiveProperty<bool> IsAvailable { get; }
    /// <summary>
    /// Can be null, unlike the numeric value below, so a reader must handle a missing text.
    /// </summary>
    IReactiveProperty<string?> LocalizedPrice { get; }
    IReactiveProperty<decimal> LocalizedPriceValue { get; }
}

public interface IInGamePriceModel : IPriceModel
{
    ICountableModel CountableModel { get; }
    int Amount { get; }
    IReactiveProperty<bool> HasEnough { get; }
}
