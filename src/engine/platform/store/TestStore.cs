/*
 * Plays a store inside the game: listings are made from the definitions themselves, and the Dialog
 * delegate decides each purchase. What was bought is kept as JSON in the preferences until
 * FinishTransaction removes it. Sell asks, stores and then reports, while Retrieve reports the
 * listings and then each transaction still stored. Both answer through the callback, so Initialize
 * has to run before them.
 */
using System.Globalization;
using System.Text.Json;

namespace Tolvek.Engine.Platform;

/// <summary>Stands in for the phone's store: it asks in a dialog, charges nothing, and redelivers what was never confirmed.</summary>
public sealed class TestStore : IStoreModule
{
    private const string UnconfirmedKey = "test_store_unconfirmed";
    private const string DefaultCurrency = "USD";

    private IStoreCallback _callback = null!;

    /// <summary>
    /// These settings are static and would outlast one run of the engine. A static constructor runs
    /// once, before the class is first used, so the reset is in place before anyone can change
    /// them.
    /// </summary>
    static TestStore() => EngineHost.Stopped += () => (Dialog, CurrencyCode, IsAndroid) = (null, DefaultCurrency, false);

    /// <summary>Asks the player whether to buy. Without one, every purchase fails.</summary>
    public static Func<InAppListing, Task<bool>>? Dialog { get; set; }

    public static string CurrencyCode { get; set; } = DefaultCurrency;

    /// <summary>Whether the store presents itself as that of an Android device.</summary>
    public static bool IsAndroid { get; set; }

    public void Configure(IStoreBinder binder) => binder.RegisterStore(nameof(TestStore));

    public void Initialize(IStoreCallback callback) => _callback = callback;

    public void RetrieveProducts(IReadOnlyList<InAppDefinition> products) => Retrieve(products).Forget();

    public void Purchase(InAppDefinition product, string? developerPayload) => Sell(product).Forget();

    /// <summary>
    /// Writes the list back without this id. An id that is not in it leaves the entries as they
    /// were.
    /// </summary>
    public void FinishTransaction(InAppDefinition product, string transactionId) =>
        Store(Unconfirmed().Where(transaction => transaction.Id != transactionId));

    private async Task Retrieve(IReadOnlyList<InAppDefinition> products)
    {
        await Wait.NextFrame();
        // Read before the listings are reported, because the listener may buy as soon as it hears
        // of them. Sell reports such a purchase itself, and a later read could deliver it a second
        // time.
        var unconfirmed = Unconfirmed();
        _callback.OnProductsRetrieved([.. products.Select(ListingOf)]);
        foreach (var transaction in unconfirmed)
            _callback.OnPurchaseSucceeded(transaction.ProductId, "", transaction.Id);
    }

    private async Task Sell(InAppDefinition product)
    {
        // The pattern matches only an answer that is not null, so a null, meaning bought, goes on
        // to the sale.
        if (await Ask(product) is var (reason, message))
        {
            _callback.OnPurchaseFailed(product.Id, reason, message);
            return;
        }

        // Random, so that an id is not used again even when the preferences are lost.
        var transaction = new Transaction(Guid.NewGuid().ToString(), product.Id);
        // Stored before it is reported, because the listener may confirm inside the callback. In
        // the other order the confirmation would find nothing to remove, and the finished
        // transaction would then be stored and delivered again.
        Store([.. Unconfirmed(), transaction]);
        _callback.OnPurchaseSucceeded(product.Id, "", transaction.Id);
    }

    /// <returns>Why the product is not bought, or null when it is.</returns>
    private static async Task<(PurchaseFailureReason Reason, string Message)?> Ask(InAppDefinition product)
    {
        if (Dialog is null)
            return (PurchaseFailureReason.PurchasingUnavailable, "There is no purchase dialog");

        // Covers both a dialog that throws when called and one whose task fails: either way the
        // purchase fails with the exception's message.
        try
        {
            return await Dialog(ListingOf(product)) ? null : (PurchaseFailureReason.UserCancelled, "The dialog was closed");
        }
        catch (Exception failure)
        {
            return (PurchaseFailureReason.Unknown, failure.Message);
        }
    }

    private static InAppListing ListingOf(InAppDefinition product)
    {
        // The invariant culture keeps the decimal point whatever the device's language. A list
        // price of 4.5 reads "$4.50" in the default currency and "4.50 EUR" when the code is EUR.
        var amount = product.ListPrice.ToString("0.00", CultureInfo.InvariantCulture);
        var priceText = CurrencyCode == DefaultCurrency ? $"${amount}" : $"{amount} {CurrencyCode}";
        return new(product.Id, priceText, product.Id, null, CurrencyCode, product.ListPrice);
    }

    private static Transaction[] Unconfirmed()
    {
        try
        {
            return JsonSerializer.Deserialize<Transaction[]>(Preferences.GetString(UnconfirmedKey, "[]")) ?? [];
        }
        catch (JsonException failure)
        {
            Log.Warning($"The list of unconfirmed purchases is damaged and is ignored: {failure.Message}");
            return [];
        }
    }

    private static void Store(IEnumerable<Transaction> unconfirmed)
    {
        Preferences.SetString(UnconfirmedKey, JsonSerializer.Serialize(unconfirmed));
        Preferences.Flush();
    }

    private sealed record Transaction(string Id, string ProductId);
}
