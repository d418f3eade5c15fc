using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvek.Core.Api;

namespace Tolvek.Core.DataSaver;

/// <summary>
/// The version of the local profile. It is a preference, so it cannot change in the same instant as the file, and the backup stays
/// one version behind after a migration. Therefore the texts on both sides of a change are marked with their versions beforehand.
/// </summary>
internal static class StoredProfileVersion
{
    /// <summary>Null when the preference is missing or not a number.</summary>
    public static long? Value => Parse(Preferences.GetString(Constants.ProfileVersionDataKey));

    public static long? Of(string text)
    {
        var prefix = Fingerprint(text) + "=";
        var mark = Preferences
            .GetString(Constants.VersionMarksDataKey)
            .Split(App.ListDivider)
            .FirstOrDefault(entry => entry.StartsWith(prefix, StringComparison.Ordinal));
        return Parse(mark?[prefix.Length..]) ?? Value;
    }

    public static void Store(long version)
    {
        Preferences.SetString(Constants.ProfileVersionDataKey, version.ToString(CultureInfo.InvariantCulture));
        Preferences.Flush();
    }

    /// <summary>Of two equal texts, the first one's version holds.</summary>
    public static void Mark(IEnumerable<(string Text, long Version)> texts)
    {
        var marks = texts.Select(entry => FormattableString.Invariant($"{Fingerprint(entry.Text)}={entry.Version}"));
        Preferences.SetString(Constants.VersionMarksDataKey, string.Join(App.ListDivider, marks));
        Preferences.Flush();
    }

    private static long? Parse(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var version) ? version : null;

    private static string Fingerprint(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
