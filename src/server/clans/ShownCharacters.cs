using System.Globalization;

namespace Quarrin.Server;

/// <summary>
/// The characters that the game's fonts show, from the game's own list: ranges of UTF-16 code units in hexadecimal, "first-last"
/// or one unit a line, and lines that start with "#" to say what they are. Without the list every character is shown.
/// </summary>
internal sealed class ShownCharacters
{
    public const string File = "filters/characters.txt";

    private readonly HashSet<char>? _units;

    private ShownCharacters(HashSet<char>? units) => _units = units;

    public static ShownCharacters All { get; } = new(null);

    public static ShownCharacters Load(string folder)
    {
        var path = Path.Combine(folder, File);
        if (!System.IO.File.Exists(path))
            return All;
        HashSet<char> units = [];
        foreach (var line in System.IO.File.ReadAllLines(path).Select(line => line.Trim()))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var bounds = line.Split('-');
            var (first, last) = (Unit(bounds[0]), Unit(bounds[^1]));
            for (var unit = first; unit <= last; unit++)
                units.Add((char)unit);
        }
        return new(units);
    }

    public bool Show(string text) => _units is not { } units || text.All(units.Contains);

    private static int Unit(string hex) =>
        int.TryParse(hex.Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit)
        && unit <= char.MaxValue
            ? unit
            : throw new InvalidDataException($"\"{hex}\" in {File} is no UTF-16 code unit.");
}
