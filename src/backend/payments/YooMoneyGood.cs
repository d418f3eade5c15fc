namespace Tolvek.Server.Services;

/// <summary>A product that is paid for through a pay-in, priced in roubles.</summary>
public sealed class YooMoneyGood(
    string sku,
    string? description,
    long priceCentum,
    IReadOnlyDictionary<string, long> rewardCurrency
)
{
    public string Sku { get; } = sku;
    public string? Description { get; } = description;
    public string Title { get; } = string.Join(",", rewardCurrency.Select(reward => $"{reward.Key}: {reward.Value}"));
    public decimal Price { get; } = priceCentum / 100m;
    public string PriceString => $"{Price:0.##} ₽";
    public string IsoCurrencyCode => "RUB";
}
