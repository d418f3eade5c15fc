/*
 * Offers the inherited price under a second interface that also carries the row's id as PriceId.
 */
namespace Quarrin.Model.Configs;

/// <summary>A price of the battle pass's premium track.</summary>
public sealed class BattlePassPaymentConfig : BasePaymentConfig, IPaymentFeatureData
{
    string? IPaymentFeatureData.PriceId => Id;
    /// <summary>
    /// IPaymentFeatureData declares these members itself, so the base's IPaymentData versions do
    /// not cover them.
    /// </summary>
    string? IPaymentFeatureData.Ads => Price.Ads;
    string? IPaymentFeatureData.InAppProductId => Price.InAppProductId;
    IReadOnlyDictionary<string, int> IPaymentFeatureData.Countable => Price.Countable;
    IReadOnlyList<string> IPaymentFeatureData.AddTimers => Price.AddTimers;
    IReadOnlyList<string> IPaymentFeatureData.RemoveTimers => Price.RemoveTimers;
}
