namespace Quarrin.Model.Configs;

/// <summary>What something costs: an amount of a currency or resource, an ad, a store product, or nothing.</summary>
public class Price
{
    public string Id = null!;
    public int Amount;
    public PriceType Type;
}

/// <summary>How a price is paid.</summary>
public enum PriceType
{
    Free,
    Ads,
    InApp,
    InGame,
}
