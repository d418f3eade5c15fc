namespace Quarrin.Model;

/// <summary>A price together with the row it comes from.</summary>
public interface IPaymentFeatureData
{
    string? PriceId { get; }
    string? Ads { get; }
    string? InAppProductId { get; }
    IReadOnlyDictionary<string, int> Countable { get; }
    IReadOnlyList<string> AddTimers { get; }
    IReadOnlyList<string> RemoveTimers { get; }
}
