/*
 * Loads offer packs, promo codes, products and clan rules from one configuration folder. The three
 * lists come through RowFiles.Read, which gives an empty list when the folder does not exist but
 * fails the load with InvalidDataException on a row it cannot convert.
 */
using System.Globalization;

namespace Quarrin.Server;

internal sealed record OfferPack(string Id, string? RegionId);

/// <summary>
/// A null From or Until leaves that side open; a date without an offset is read as UTC.
/// </summary>
internal sealed record PromoCode(string Id, bool IsOneOff, DateTimeOffset? From, DateTimeOffset? Until);

/// <summary>
/// Price is 0 when the row has none.
/// </summary>
internal sealed record Product(string Id, decimal Price);

/// <summary>What the server needs to know of the game's configuration.</summary>
internal sealed record Catalog(
    IReadOnlyList<OfferPack> OfferPacks,
    IReadOnlyList<PromoCode> PromoCodes,
    IReadOnlyList<Product> Products,
    ClanRules Clans
)
{
    public static Catalog Load(string folder) =>
        new(
            RowFiles.Read(folder, "OfferPackConfig.json", row => new OfferPack(row.Id(), row.Reference("Region"))),
            RowFiles.Read(
                folder,
                "PromoCodeConfig.json",
                row => new PromoCode(
                    row.Id(),
                    row.Flag("IsOneOff"),
                    Date(row.Text("StartTimeValue")),
                    Date(row.Text("EndTimeValue"))
                )
            ),
            RowFiles.Read(folder, "InAppConfig.json", row => new Product(row.Id(), row.Number("Price"))),
            ClanRules.Load(folder)
        );

    // As in the game, a text that is no date sets no bound.
    private static DateTimeOffset? Date(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date) ? date : null;
}
