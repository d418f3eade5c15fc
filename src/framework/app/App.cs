/*
 * Gathers shared, stateless helpers and two JSON settings objects, which are built once by the
 * same private method and differ only in the binder that resolves type names. The helpers convert
 * dates to and from whole seconds since the Unix epoch, format times for reading and merge several
 * disposables into one handle.
 */
using Newtonsoft.Json;
using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Api;

/// <summary>What every subsystem shares without injection: the JSON settings, the soft restart and small utilities.</summary>
public static partial class App
{
    public const char ListDivider = ';';

    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Shared by everything that is saved; never modify it.</summary>
    public static readonly JsonSerializerSettings JsonSettings = CreateJsonSettings(StoredTypeBinder.Saves);

    /// <summary>The same rules as <see cref="JsonSettings"/>, but only configuration rows and their parts may be named.</summary>
    public static readonly JsonSerializerSettings ConfigJsonSettings = CreateJsonSettings(StoredTypeBinder.Configs);

    /// <summary>
    /// Year-first or month-first, never day-first: "03/04/2024 10:00" is 4 March. In a .NET format
    /// the slash means the culture's date separator, so input with slashes matches only under a
    /// culture that uses them, such as the invariant one.
    /// </summary>
    public static readonly string[] DateTimeParseExactFormats =
    [
        "yyyy/MM/dd HH:mm:ss",
        "yyyy/MM/d HH:mm:ss",
        "yyyy/M/dd HH:mm:ss",
        "yyyy/M/d HH:mm:ss",
        "yyyy/MM/dd HH:mm",
        "yyyy/MM/d HH:mm",
        "yyyy/M/dd HH:mm",
        "yyyy/M/d HH:mm",
        "MM/dd/yyyy HH:mm:ss",
        "MM/d/yyyy HH:mm:ss",
        "M/dd/yyyy HH:mm:ss",
        "M/d/yyyy HH:mm:ss",
        "MM/dd/yyyy HH:mm",
        "MM/d/yyyy HH:mm",
        "M/dd/yyyy HH:mm",
        "M/d/yyyy HH:mm",
    ];

    public static IDisposable AsDisposable(this Action action) => new ActionDisposable(action);

    public static IDisposable Unite(this IDisposable first, params IDisposable[] others) => Unite([first, .. others]);

    public static IDisposable Unite(this IEnumerable<IDisposable> handles)
    {
        var bag = new CompositeDisposable();
        bag.AddRange(handles);
        return bag;
    }

    public static bool IsNullOrEmpty([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this string? text) =>
        string.IsNullOrEmpty(text);

    public static bool NotNullOrEmpty([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this string? text) =>
        !string.IsNullOrEmpty(text);

    public static string[] Split(string text, string separator, StringSplitOptions options) => text.Split(separator, options);

    /// <summary>
    /// Integer division drops the fraction, so 1.9 seconds after the epoch gives 1. Subtracting
    /// dates ignores their Kind, so the caller must pass UTC.
    /// </summary>
    public static long ToLongSeconds(this DateTime date) => (date - UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The result is UTC because the epoch is. Whole seconds survive a round trip with
    /// ToLongSeconds; a count beyond the range of DateTime throws.
    /// </summary>
    public static DateTime ToSecondsDateTime(this long seconds) => UnixEpoch.AddSeconds(seconds);

    public static string ToTimeWithMs(this DateTime date) => $"{date.ToLongTimeString()}.{date.Millisecond:000}";

    public static string ToTimeWithMs(this TimeSpan span) => $"{span}.{span.Milliseconds:000}";

    /// <summary>
    /// Auto writes a type name only where the runtime type differs from the declared one. Unless
    /// the resolver overrides it, nulls and default values such as 0 or false are left out, so on
    /// reading such a member keeps whatever its constructor gave it. A reference loop is skipped
    /// instead of throwing.
    /// </summary>
    private static JsonSerializerSettings CreateJsonSettings(StoredTypeBinder binder) =>
        new()
        {
            TypeNameHandling = TypeNameHandling.Auto,
            TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
            SerializationBinder = binder,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            NullValueHandling = NullValueHandling.Ignore,
            DefaultValueHandling = DefaultValueHandling.Ignore,
            ContractResolver = ConverterContractResolver.Shared,
            Converters = [new FloatJsonConverter()],
        };
}
