/*
 * Cuts a cell at its colon, so "mine:90" gives the id "mine" and a Time of 90 seconds.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.Converters;

/// <summary>Reads "timerId:seconds"; an empty text is no timer.</summary>
public sealed class ReloadTimerConverter : CellConverter<ReloadTimerConfig>
{
    protected override ReloadTimerConfig Read(Type type, string text)
    {
        if (string.IsNullOrEmpty(text))
            return new ReloadTimerConfig();
        // The pattern needs exactly two pieces: "mine" and "a:b:5" both throw.
        return text.Split(':') is [var timerId, var seconds]
            ? new ReloadTimerConfig { TimerId = timerId, Time = TimeSpan.FromSeconds(RowCompletion.ParseInt(seconds)) }
            : throw new FormatException($"Invalid data format of {type.Name}");
    }
}
