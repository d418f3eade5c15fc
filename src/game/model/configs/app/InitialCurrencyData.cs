namespace Quarrin.Model.Configs;

/// <summary>A starting amount of a currency or resource.</summary>
public sealed class InitialCurrencyData(string id, long amount)
{
    [NamesRow(typeof(ITargetResource))]
    public string Id = id;
    public long Amount = amount;
}
