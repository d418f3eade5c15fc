/*
 * Converts cell text to single values: strings, numbers, flags, characters, enums, dates, time
 * spans and references to rows. The classes for exactly one type supply only Deserialize, which
 * GenericSetter uses both to set a field and to convert one item of a collection. EnumSetter and
 * ConfigReferenceSetter serve whole families of types and so implement both interfaces themselves.
 * Text that a converter cannot read throws instead of giving a default.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Configs;

public static partial class BuildInSetters
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public sealed class StringSetter : GenericSetter<string>
    {
        public override string Deserialize(string text) => text;
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces but no fraction; a value outside the range of T
    /// throws, as "300" does for byte.
    /// </summary>
    public abstract class IntegerSetter<T> : GenericSetter<T>
        where T : IBinaryInteger<T>
    {
        public override T Deserialize(string text) => T.Parse(text, NumberStyles.Integer, CultureInfo.CurrentCulture);
    }

    public sealed class ByteSetter : IntegerSetter<byte>;

    public sealed class SignedByteSetter : IntegerSetter<sbyte>;

    public sealed class ShortSetter : IntegerSetter<short>;

    public sealed class UnsignedShortSetter : IntegerSetter<ushort>;

    public sealed class IntSetter : IntegerSetter<int>;

    public sealed class UnsignedIntSetter : IntegerSetter<uint>;

    public sealed class LongSetter : IntegerSetter<long>;

    public sealed class UnsignedLongSetter : IntegerSetter<ulong>;

    public sealed class BigIntegerSetter : IntegerSetter<BigInteger>;

    public sealed class FloatSetter : GenericSetter<float>
    {
        public override float Deserialize(string text) => float.Parse(text, Invariant);
    }

    public sealed class DoubleSetter : GenericSetter<double>
    {
        public override double Deserialize(string text) => double.Parse(text, Invariant);
    }

    public sealed class BoolSetter : GenericSetter<bool>
    {
        public override bool Deserialize(string text) => bool.Parse(text);
    }

    public sealed class CharSetter : GenericSetter<char>
    {
        public override char Deserialize(string text) =>
            text.Length == 1 ? text[0] : throw new ArgumentException("char field allow only values of length 1");
    }

    public sealed class EnumSetter : IFieldSetter, IDataConverter
    {
        public bool IsSupportedType(Type type) => type.IsEnum;

        /// <summary>
        /// Takes member names in any case, and also the number behind a member.
        /// </summary>
        public object Deserialize(Type type, string text) => Enum.Parse(type, text, ignoreCase: true);

        public void Set(FieldInfo field, object record, string text) =>
            field.SetValue(record, Deserialize(field.FieldType, text));
    }

    /// <summary>A bare number counts days the way spreadsheets do.</summary>
    public sealed class DateTimeSetter : GenericSetter<DateTime>
    {
        /// <summary>
        /// The number is tried first: "2.5" gives noon two days after the base date. Other text
        /// must match one of the exact formats, or it throws.
        /// </summary>
        public override DateTime Deserialize(string text) =>
            double.TryParse(text, NumberStyles.Any, Invariant, out var days)
                ? new DateTime(1899, 12, 30).AddDays(days)
                : DateTime.ParseExact(text, App.DateTimeParseExactFormats, Invariant, DateTimeStyles.None);
    }

    /// <summary>A bare number counts seconds; otherwise the form is "1d 2h 30m 15.5s", every part optional.</summary>
    public sealed partial class TimeSpanSetter : GenericSetter<TimeSpan>
    {
        public const string Pattern =
            @"((?<days>\d*)d\s?)?((?<hours>\d*)h\s?)?((?<minutes>\d*)m\s?)?((?<seconds>(\d*.)\d*)s\s?)?";

        /// <summary>
        /// The anchors force the whole text to match. Every part is optional, so the bare pattern
        /// would succeed on any text by matching nothing, and that would read as zero.
        /// </summary>
        [GeneratedRegex($@"\A{Pattern}\z")]
        private static partial Regex WholeText { get; }

        public override TimeSpan Deserialize(string text)
        {
            // Comes first because a number without a unit does not match the pattern: "90" gives 1
            // minute 30 seconds.
            if (double.TryParse(text, NumberStyles.Float, Invariant, out var seconds))
                return TimeSpan.FromSeconds(seconds);

            var match = WholeText.Match(text);
            if (!match.Success)
                throw new ArgumentException($"Wrong time format {text}. Correct format: 00d 00h 00m 00.00s");

            // A part that is absent, or has a unit but no digits, such as "d", counts as 0.
            double Number(string group) =>
                match.Groups[group].Value is { Length: > 0 } digits ? double.Parse(digits, Invariant) : 0;
            // "1d 2h 30m 15.5s" adds up to 95415.5 seconds. A part may exceed its usual range, so
            // "90m" is one and a half hours.
            return TimeSpan.FromDays(Number("days"))
                + TimeSpan.FromHours(Number("hours"))
                + TimeSpan.FromMinutes(Number("minutes"))
                + TimeSpan.FromSeconds(Number("seconds"));
        }
    }

    public sealed class ConfigReferenceSetter : IFieldSetter, IDataConverter
    {
        public bool IsSupportedType(Type type) => type.IsSubclassOf(typeof(RefIdHandler));

        public object Deserialize(Type type, string text)
        {
            var reference = (RefIdHandler)Activator.CreateInstance(type)!;
            // Only the id is set here, as the row it names may not be loaded yet;
            // ConfigService.Initialize restores references once it has all rows.
            reference.Id = text;
            return reference;
        }

        public void Set(FieldInfo field, object record, string text) =>
            field.SetValue(record, Deserialize(field.FieldType, text));
    }
}
