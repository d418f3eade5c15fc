/*
 * Turns the text of one row into a number, flag, time span or array. The readers parse Value anew
 * on each call and change nothing. The single-value readers give the caller's default for missing
 * or unreadable text, while the array readers, which share GetArray, give it only for null or
 * empty text and throw on a bad part.
 */
using System.Globalization;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;

namespace ZodiDovovodez.Core.Configs;

/// <summary>A single design value: the row's id is its key, and each reader brings its own default.</summary>
public sealed class MetaConfig : BaseConfigData
{
    public string? Value;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public int GetInt(int defaultValue = 0) => int.TryParse(Value, out var value) ? value : defaultValue;

    public uint GetUInt(uint defaultValue = 0) => uint.TryParse(Value, out var value) ? value : defaultValue;

    /// <summary>
    /// Under the invariant culture the comma is a group separator, so "1.5" gives 1.5 and "1,5"
    /// gives 15.
    /// </summary>
    public float GetFloat(float defaultValue = 0) =>
        float.TryParse(Value, NumberStyles.Any, Invariant, out var value) ? value : defaultValue;

    public bool GetBool(bool defaultValue = false) => bool.TryParse(Value, out var value) ? value : defaultValue;

    /// <summary>Reads "[d.]hh:mm[:ss]"; a bare number counts days.</summary>
    public TimeSpan GetTimeSpan(TimeSpan defaultValue = default) =>
        TimeSpan.TryParse(Value, Invariant, out var value) ? value : defaultValue;

    public int[] GetIntArray(int[] defaultValue) => GetArray(defaultValue, part => int.Parse(part, NumberStyles.Any, Invariant));

    public float[] GetFloatArray(float[] defaultValue) =>
        GetArray(defaultValue, part => float.Parse(part, NumberStyles.Any, Invariant));

    public TimeSpan[] GetTimeSpanArray(TimeSpan[] defaultValue) =>
        GetArray(defaultValue, part => TimeSpan.Parse(part, Invariant));

    /// <summary>
    /// The default array is returned itself, so a caller that changes the result changes its own
    /// default.
    /// </summary>
    private T[] GetArray<T>(T[] defaultValue, Func<string, T> parse) =>
        string.IsNullOrEmpty(Value) ? defaultValue : [.. Value.Split(App.ListDivider).Select(parse)];
}
