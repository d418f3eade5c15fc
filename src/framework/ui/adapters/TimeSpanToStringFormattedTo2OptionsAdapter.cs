using Tolvek.Core.Optional.Localization;

namespace ZodiDovovodez.Ui.Adapters;

/// <summary>The format key for spans of <paramref name="MinValue"/> to <paramref name="MaxValue"/> seconds, both included.</summary>
public sealed record TimeSpanFormattedRange(double MinValue, double MaxValue, string Format);

/// <summary>Chooses a localised pattern by a span's length; the span is the pattern's only argument.</summary>
public sealed class TimeSpanToStringFormattedTo2OptionsAdapterOptions : AdapterOptions
{
    [Wired]
    internal string defaultFormat = "";

    [Wired]
    internal List<TimeSpanFormattedRange> ranges = [];

    public string GetFormattedValue(TimeSpan time)
    {
        var range = ranges.Find(range => range.MinValue <= time.TotalSeconds && time.TotalSeconds <= range.MaxValue);
        return Translation.Of(range?.Format ?? defaultFormat, time);
    }
}

/// <summary>Writes a time span by its options, or without any as its two largest units.</summary>
[Adapter(typeof(TimeSpan), typeof(string), typeof(TimeSpanToStringFormattedTo2OptionsAdapterOptions))]
public sealed class TimeSpanToStringFormattedTo2OptionsAdapter : IValueAdapter
{
    public object Convert(object? value, AdapterOptions? options)
    {
        var time = (TimeSpan)value!;
        if (options is not null)
            return ((TimeSpanToStringFormattedTo2OptionsAdapterOptions)options).GetFormattedValue(time);

        var (major, minor) = time switch
        {
            { TotalDays: >= 1 } => (time.Days, time.Hours),
            { TotalHours: >= 1 } => (time.Hours, time.Minutes),
            _ => (time.Minutes, time.Seconds),
        };
        return $"{major:00}:{minor:00}";
    }
}
