/*
 * Turns parameter values of certain types into plain text or numbers. AnalyticsService finds a
 * converter by the exact runtime type of a value and sends the result of Convert in its place; a
 * new converter takes effect only once it is added to the table there.
 */
using System.Globalization;

namespace Tolvek.Core.Optional.Analytics;

/// <summary>Rewrites parameter values of one type into something that every consumer understands.</summary>
public interface IAnalyticsDataConverter
{
    Type SupportedType { get; }

    object Convert(object data);
}

public abstract class GenericAnalyticsDataConverter<T> : IAnalyticsDataConverter
{
    public Type SupportedType => typeof(T);

    /// <summary>
    /// The cast unboxes, so it throws unless the value is a T; callers choose the converter by
    /// SupportedType first.
    /// </summary>
    public object Convert(object data) => Convert((T)data);

    protected abstract object Convert(T value);
}

public sealed class BigIntegerAnalyticsDataConverter : GenericAnalyticsDataConverter<BigInteger>
{
    protected override object Convert(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}

public sealed class DateTimeAnalyticsDataConverter : GenericAnalyticsDataConverter<DateTime>
{
    /// <summary>
    /// Fractions of a second and the kind, UTC or local, are not written.
    /// </summary>
    protected override object Convert(DateTime value) => value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}

public sealed class DecimalAnalyticsDataConverter : GenericAnalyticsDataConverter<decimal>
{
    /// <summary>
    /// The invariant culture keeps the point as separator on every machine, and trailing zeros
    /// stay: 1.50m becomes "1.50".
    /// </summary>
    protected override object Convert(decimal value) => value.ToString(CultureInfo.InvariantCulture);
}

public sealed class TimeSpanAnalyticsDataConverter : GenericAnalyticsDataConverter<TimeSpan>
{
    /// <summary>
    /// A span of a minute and a half becomes the double 90.
    /// </summary>
    protected override object Convert(TimeSpan value) => value.TotalSeconds;
}
