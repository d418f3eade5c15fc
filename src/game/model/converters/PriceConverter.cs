/*
 * Turns a price cell into a Price whose type depends on the word before the equals sign.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.Converters;

/// <summary>Reads "free", "inApp=product", "ads=placement" or "Soft=100".</summary>
public sealed class PriceConverter : CellConverter<Price>
{
    protected override Price Read(Type type, string text)
    {
        text = WithoutSpaces(text);
        // Tested before the split, because this form has no "=" and would fail there.
        if (text == "free")
            return new Price { Type = PriceType.Free };

        var complaint = $"Wrong price format {text} in {type.FullName}";
        // The fixed words come first, so their values need not be numbers. Any other word is taken
        // as a currency id: "Soft=100" gives an InGame price of 100, while "Soft=ten" reaches the
        // last case and throws.
        return SplitInTwo(text, "=", complaint) switch
        {
            ("inApp", var productId) => new Price { Id = productId, Type = PriceType.InApp },
            ("ads", var placement) => new Price { Id = placement, Type = PriceType.Ads },
            var (id, value) when RowCompletion.TryParseInt(value, out var amount) => new Price
            {
                Id = id,
                Amount = amount,
                Type = PriceType.InGame,
            },
            _ => throw new ArgumentException($"{complaint}. For currencies second value must be integer"),
        };
    }
}
