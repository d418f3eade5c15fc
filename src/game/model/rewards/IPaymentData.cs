namespace Quarrin.Model;

/// <summary>What an action costs: amounts, an ad or a store product, and the timers that paying starts and stops.</summary>
public interface IPaymentData
{
    string? Ads { get; }
    string? InAppProductId { get; }
    IReadOnlyDictionary<string, int> Countable { get; }
    IReadOnlyList<string> AddTimers { get; }
    IReadOnlyList<string> RemoveTimers { get; }
}
