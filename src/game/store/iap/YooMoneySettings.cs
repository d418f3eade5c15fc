namespace Quarrin.IapService;

/// <summary>When the pay-in store takes over and how long it waits for a payment.</summary>
public sealed record YooMoneySettings
{
    public int RetryCount { get; init; } = 10;
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(3);
    public TimeSpan PurchaseLifetime { get; init; } = TimeSpan.FromMinutes(10);
    public HashSet<string> SupportedCurrencies { get; init; } = [];
}
