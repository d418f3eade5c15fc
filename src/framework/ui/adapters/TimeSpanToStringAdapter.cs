/*
 * Formats a boxed TimeSpan with the pattern from its options and the current culture; in a custom
 * pattern, literal characters such as colons must be escaped.
 */
using System.Globalization;

namespace ZodiDovovodez.Ui.Adapters;

public sealed class TimeSpanAdapterOptions : AdapterOptions
{
    public string Format { get; init; } = "";
}

/// <summary>Writes a time span in the pattern of its options.</summary>
[Adapter(typeof(TimeSpan), typeof(string), typeof(TimeSpanAdapterOptions))]
public sealed class TimeSpanToStringAdapter : IValueAdapter
{
    public object Convert(object? value, AdapterOptions? options)
    {
        // Null options throw, since the pattern has no other source.
        ArgumentNullException.ThrowIfNull(options);
        return ((TimeSpan)value!).ToString(((TimeSpanAdapterOptions)options).Format, CultureInfo.CurrentCulture);
    }
}
