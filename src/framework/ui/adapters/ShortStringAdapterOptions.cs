namespace ZodiDovovodez.Ui.Adapters;

/// <summary>One step of shortening. Its numbers are texts, so that they can pass 64 bits.</summary>
/// <param name="Threshold">The smallest number that takes this step.</param>
/// <param name="Value">The divisor.</param>
public sealed record MoneyShortener(string Alias, string Threshold, string Value, int FractionLength = 0);

/// <summary>How large numbers are shortened.</summary>
public sealed class ShortStringAdapterOptions : AdapterOptions
{
    /// <summary>In ascending order of threshold.</summary>
    public List<MoneyShortener> Shorteners { get; init; } = [];

    public bool IsRemoveTrailingZeros { get; init; } = true;
}
