using Quarrin.Model.Configs;

namespace Quarrin.Profile;

/// <summary>One currency of one copy, with its configuration for the icon.</summary>
public sealed class ProfileComparisonCurrencyParameterModel(CurrencyConfig config, BigInteger amount)
{
    public CurrencyConfig Config { get; } = config;
    public BigInteger Amount { get; } = amount;
    public bool IsBetter { get; set; }
    public string IconPath => Config.IconPath;
}
