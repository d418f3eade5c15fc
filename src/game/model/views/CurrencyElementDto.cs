using Quarrin.Model.Configs;

namespace Quarrin.Model.DTO;

/// <summary>A currency and an amount in a list; two are equal when they hold the same currency.</summary>
public record struct CurrencyElementDto(CurrencyConfig Config, BigInteger CurrencyValue)
{
    public readonly bool Equals(CurrencyElementDto other) => ReferenceEquals(Config, other.Config);

    public override readonly int GetHashCode() => HashCode.Combine(Config);
}
