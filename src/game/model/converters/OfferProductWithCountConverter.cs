/*
 * Turns the cell text of an offer item into a product reference and a number of tries.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.Converters;

/// <summary>Reads "productId=tries"; a text that begins with "*" is a place without a product.</summary>
public sealed class OfferProductWithCountConverter : CellConverter<OfferProductWithCountConfig>
{
    protected override OfferProductWithCountConfig Read(Type type, string text)
    {
        // Gives an item with an empty reference and 0 tries, so the place stays in the list.
        if (text.StartsWith('*'))
            return new OfferProductWithCountConfig();
        text = WithoutSpaces(text);
        var (productId, tries) = SplitInTwo(text, "=", $"Wrong offer format: {text}");
        return new OfferProductWithCountConfig
        {
            Product = new() { Id = productId },
            NumberOfTries = RowCompletion.ParseInt(tries),
        };
    }
}
