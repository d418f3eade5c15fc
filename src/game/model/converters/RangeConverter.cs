/*
 * Cuts a cell at its two dots and parses each half as an integer; a half that does not parse
 * raises an ArgumentException naming the type.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.Converters;

/// <summary>Reads "5..10".</summary>
public sealed class RangeConverter : CellConverter<Configs.Range>
{
    protected override Configs.Range Read(Type type, string text)
    {
        // Stripped before the split, so "5 .. 10" reads like "5..10".
        text = WithoutSpaces(text);
        var complaint = $"Wrong range format {text} in {type.FullName}";
        var (first, second) = SplitInTwo(text, "..", complaint);
        return RowCompletion.TryParseInt(first, out var min) && RowCompletion.TryParseInt(second, out var max)
            ? new Configs.Range { Min = min, Max = max }
            : throw new ArgumentException($"{complaint}. Values must be integer");
    }
}
