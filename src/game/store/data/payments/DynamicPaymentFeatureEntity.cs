/*
 * Holds a price that can change in place: its owner writes through the mutable interface, while
 * payers read the same object as IPaymentFeatureData.
 */
using Quarrin.Model;

namespace Quarrin.DataLayer.Payments;

public interface IDynamicPaymentFeatureData
{
    string? Ads { get; set; }
    string? InAppProductId { get; set; }
    Dictionary<string, int> Countable { get; set; }
    List<string> AddTimers { get; set; }
    List<string> RemoveTimers { get; set; }
}

/// <summary>A price that its owner rewrites, such as that of a boost, which falls with the time left.</summary>
public sealed class DynamicPaymentFeatureEntity : IDynamicPaymentFeatureData, IPaymentFeatureData
{
    public string? PriceId { get; set; }
    public string? Ads { get; set; }
    public string? InAppProductId { get; set; }
    public Dictionary<string, int> Countable { get; set; } = [];
    public List<string> AddTimers { get; set; } = [];
    public List<string> RemoveTimers { get; set; } = [];

    /// <summary>
    /// Explicit because the public properties have mutable types. These return the same
    /// collections, not copies, so a reader sees later edits, even during a payment.
    /// </summary>
    IReadOnlyDictionary<string, int> IPaymentFeatureData.Countable => Countable;
    IReadOnlyList<string> IPaymentFeatureData.AddTimers => AddTimers;
    IReadOnlyList<string> IPaymentFeatureData.RemoveTimers => RemoveTimers;
}
