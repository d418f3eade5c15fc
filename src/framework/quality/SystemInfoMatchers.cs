/*
 * Judges preset conditions, each a JSON value set against one device property. There are matchers
 * for enum, string, bool and numeric properties; the numeric ones share the range logic of
 * RangeValueMatcher<T> and differ in how they parse a bound. Apart from the bool matcher, they get
 * the condition as text from MatcherText.Read and answer false when it is missing. The matchers
 * hold no state, so one instance can serve many conditions.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Tolvek.Core.Optional.Quality;

/// <summary>Tells whether a preset's condition on one device property holds.</summary>
public interface ISystemInfoMatcher
{
    bool IsMatch(KeyValuePair<string, JToken?> qualityProperty, DeviceProperty propInfo);
}

internal static class MatcherText
{
    /// <summary>The condition as text, or null with a warning when it is missing.</summary>
    public static string? Read(KeyValuePair<string, JToken?> qualityProperty)
    {
        // A JSON null is a token of its own rather than a C# null, so both are checked. Other
        // tokens become text, the number 4 giving "4".
        var text = qualityProperty.Value is null or { Type: JTokenType.Null } ? null : qualityProperty.Value.ToString();
        if (text is null)
            Log.Warning($"[DEFAULT_QUALITY] empty data: {qualityProperty.Key}");
        return text;
    }
}

/// <summary>A comma-separated list of names or numbers, any of which may equal the device's value.</summary>
public sealed class EnumSystemInfoMatcher : ISystemInfoMatcher
{
    public bool IsMatch(KeyValuePair<string, JToken?> qualityProperty, DeviceProperty propInfo)
    {
        if (MatcherText.Read(qualityProperty) is not { } text)
            return false;

        var value = propInfo.Value;
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // TryParse takes names in any case and also numbers, so "a, 3" is tried as the name
            // "a" and then as 3. An entry that does not parse is warned about and skipped, and
            // later entries can still match.
            if (Enum.TryParse(propInfo.Type, entry.Trim(), ignoreCase: true, out var parsed))
            {
                if (Equals(parsed, value))
                    return true;
            }
            else
                Log.Warning($"[DEFAULT_QUALITY] unknown value for {propInfo.Type.Name} : {entry}");
        }
        return false;
    }
}

/// <summary>A regular expression that must match somewhere in the device's text.</summary>
public sealed class StringSystemInfoMatcher : ISystemInfoMatcher
{
    /// <summary>
    /// The pattern is unanchored and case-sensitive: "abc" matches "xabcx" but not "ABC". A value
    /// that is not a string is matched as "".
    /// </summary>
    public bool IsMatch(KeyValuePair<string, JToken?> qualityProperty, DeviceProperty propInfo) =>
        MatcherText.Read(qualityProperty) is { } pattern
        && Regex.IsMatch(propInfo.Value as string ?? "", pattern, RegexOptions.None, TimeSpan.FromSeconds(1));
}

/// <summary>
/// Takes a JSON true or false; the string "true" fails without a warning. A property value that is
/// not a bool counts as false.
/// </summary>
public sealed class BoolSystemInfoMatcher : ISystemInfoMatcher
{
    public bool IsMatch(KeyValuePair<string, JToken?> qualityProperty, DeviceProperty propInfo) =>
        qualityProperty.Value is { Type: JTokenType.Boolean } token && token.Value<bool>() == (propInfo.Value as bool? ?? false);
}

/// <summary>A range written "min->max", both ends inclusive; an empty end sets no bound.</summary>
public abstract class RangeValueMatcher<T> : ISystemInfoMatcher
    where T : struct, IComparable<T>
{
    /// <summary>
    /// Two characters long, so a minus sign can stand in a bound: "-5-&gt;10" splits into "-5" and
    /// "10".
    /// </summary>
    private const string Separator = "->";

    public bool IsMatch(KeyValuePair<string, JToken?> qualityProperty, DeviceProperty propInfo)
    {
        if (MatcherText.Read(qualityProperty) is not { } text)
            return false;

        var pieces = text.Split(Separator);
        if (pieces.Length != 2)
        {
            Log.Warning($"[DEFAULT_QUALITY] invalid format: {text}, must be [min] -> [max]");
            // With more than two pieces the warning is given but the first two still count:
            // "1->2->3" is judged as 1 to 2.
            if (pieces.Length < 2)
                return false;
        }
        return IsMatch((T)Convert.ChangeType(propInfo.Value!, typeof(T), CultureInfo.InvariantCulture), pieces[0], pieces[1]);
    }

    /// <summary>
    /// "2-&gt;4" holds from 2 to 4, "2-&gt;" for 2 and above, and "-&gt;" for any value. A bound
    /// that is not blank must be a valid number, or Parse throws.
    /// </summary>
    public virtual bool IsMatch(T value, string minValue, string maxValue) =>
        (string.IsNullOrWhiteSpace(minValue) || value.CompareTo(Parse(minValue)) >= 0)
        && (string.IsNullOrWhiteSpace(maxValue) || value.CompareTo(Parse(maxValue)) <= 0);

    protected abstract T Parse(string bound);
}

public sealed class FloatMatcher : RangeValueMatcher<float>
{
    /// <summary>
    /// The invariant culture makes "." the decimal point whatever the device's language, and a
    /// comma is a group sign: "1,024" is 1024.
    /// </summary>
    protected override float Parse(string bound) =>
        float.Parse(bound, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}

public sealed class IntMatcher : RangeValueMatcher<int>
{
    /// <summary>
    /// Blanks around the number are allowed, so "2 -&gt; 4" works, but group signs are not.
    /// </summary>
    protected override int Parse(string bound) => int.Parse(bound, NumberStyles.Integer, CultureInfo.InvariantCulture);
}

public sealed class LongMatcher : RangeValueMatcher<long>
{
    protected override long Parse(string bound) => long.Parse(bound, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
