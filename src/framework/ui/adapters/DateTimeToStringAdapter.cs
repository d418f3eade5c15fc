/*
 * Formats a boxed DateTime with the pattern from its options and the current culture, so month
 * names and separators follow the user's settings.
 */
using System.Globalization;

namespace ZodiDovovodez.Ui.Adapters;

public sealed class DateTimeAdapterOptions : AdapterOptions
{
    public string Format { get; init; } = "";
}

/// <summary>Writes a date in the pattern of its options.</summary>
[Adapter(typeof(DateTime), typeof(string), typeof(DateTimeAdapterOptions))]
public sealed class DateTimeToStringAdapter : IValueAdapter
{
    public object Convert(object? value, AdapterOptions? options)
    {
        // The pattern comes only from the options, so null options throw here instead of falling
        // back.
        ArgumentNullException.ThrowIfNull(options);
        return ((DateTime)value!).ToString(((DateTimeAdapterOptions)options).Format, CultureInfo.CurrentCulture);
    }
}
