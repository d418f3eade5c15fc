/*
 * Picks a shortening step by threshold, then divides in whole BigInteger arithmetic, so no
 * floating-point error creeps in. Without options, or below the first threshold, plain digits come
 * back.
 */
using System.Globalization;
using ZodiDovovodez.Ui.Adapters;

namespace Tolvek.Core.Framework.Ui.Adapters.Extensions;

/// <summary>Writes large amounts in forms such as 1.5K, always rounding down.</summary>
public static class BigIntegerExtensions
{
    public static string ConvertToShortString(this int number, ShortStringAdapterOptions? options = null) =>
        new BigInteger(number).ConvertToShortString(options);

    public static string ConvertToShortString(this BigInteger number, ShortStringAdapterOptions? options = null)
    {
        // The scan stops at the first threshold not reached, so a step listed out of ascending
        // order can be missed.
        if (options?.Shorteners.TakeWhile(step => number >= Parse(step.Threshold)).LastOrDefault() is not { } step)
            return Digits(number);

        var divisor = Parse(step.Value);
        if (divisor <= 1)
            return Digits(number) + step.Alias;

        var scale = BigInteger.Pow(10, step.FractionLength);
        // With 1050, a divisor of 1000 and two fraction digits, 105000 / 1000 = 105 splits into 1
        // and 5; the padding below makes that 1.05, not 1.5.
        var (whole, fraction) = BigInteger.DivRem(number * scale / divisor, scale);
        if (fraction <= 0)
            return Digits(whole) + step.Alias;

        var decimals = Digits(fraction).PadLeft(step.FractionLength, '0');
        return $"{Digits(whole)}.{(options.IsRemoveTrailingZeros ? decimals.TrimEnd('0') : decimals)}{step.Alias}";
    }

    private static BigInteger Parse(string text) => BigInteger.Parse(text, CultureInfo.InvariantCulture);

    private static string Digits(BigInteger number) => number.ToString(CultureInfo.InvariantCulture);
}
