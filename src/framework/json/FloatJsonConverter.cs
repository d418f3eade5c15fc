/*
 * Takes over only the writing of decimal, float and double; because CanRead is false, the
 * serializer reads numbers itself and does not call ReadJson. WriteJson puts the rounded text into
 * the output unquoted.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tolvek.Core;

/// <summary>Writes fractional numbers rounded to four places, which keeps saves short.</summary>
public sealed class FloatJsonConverter : JsonConverter
{
    public const int RoundDecimals = 4;

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(decimal) || objectType == typeof(float) || objectType == typeof(double);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteRawValue(ConvertToShortString(value));

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Numbers are read by the serializer itself.");

    /// <summary>
    /// The invariant culture keeps the decimal separator a point on every device. A float is
    /// widened first and rounded as a double, which drops the widening noise: 0.1f becomes
    /// 0.10000000149 and is written as 0.1. Math.Round takes exact halves to the even digit, so the
    /// decimal 0.00005 rounds to zero.
    /// </summary>
    public static string? ConvertToShortString(object? value) =>
        value switch
        {
            decimal number => Math.Round(number, RoundDecimals).ToString(CultureInfo.InvariantCulture),
            float number => ConvertToShortString((double)number),
            double number => Math.Round(number, RoundDecimals).ToString(CultureInfo.InvariantCulture),
            _ => value?.ToString(),
        };
}
