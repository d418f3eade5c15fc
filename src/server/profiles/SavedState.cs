using System.Globalization;
using System.Text.Json;

namespace Quarrin.Server;

/// <summary>A locomotive as the player's save holds it.</summary>
internal sealed record SavedLocomotive(string Id, string? ConfigId, int Capacity, bool Busy, string JobId);

/// <summary>
/// What the server reads of a player's save: the wallet and the locomotives. The save is the game's own text; the server never
/// changes it, and a save that it cannot read holds nothing.
/// </summary>
internal sealed class SavedState
{
    private const string WalletSection = "Tolvek.Core.Model.WalletData";
    private const string LocomotiveType = "Quarrin.Model.Items.Locomotive,";
    private const int MaxDepth = 256;

    public static readonly SavedState Empty = new();

    /// <summary>Every currency and resource of the wallet, the level among them.</summary>
    public IReadOnlyDictionary<string, long> Wallet { get; private init; } = new Dictionary<string, long>();

    public IReadOnlyDictionary<string, SavedLocomotive> Locomotives { get; private init; } =
        new Dictionary<string, SavedLocomotive>();

    /// <summary>Whether the save has a wallet at all, as every save of the game has.</summary>
    public bool HasWallet { get; private init; }

    public long Held(string id) => Wallet.GetValueOrDefault(id);

    /// <param name="given">
    /// Whether the save comes with the call, which then is refused if its text escapes half of a surrogate pair alone: no
    /// character is written so, and the server could read none of its names or texts. One kept from before holds nothing.
    /// </param>
    public static SavedState Read(string? save, bool given = false)
    {
        if (string.IsNullOrWhiteSpace(save))
            return Empty;
        Dictionary<string, long> wallet = [];
        Dictionary<string, SavedLocomotive> locomotives = [];
        var hasWallet = false;
        try
        {
            using var document = JsonDocument.Parse(save, new() { MaxDepth = MaxDepth });
            Visit(document.RootElement, null, 0);
        }
        catch (JsonException)
        {
            return Empty;
        }
        // The reader finds the lone half only when it turns a name or a text into a string.
        catch (InvalidOperationException) when (given)
        {
            throw Refusals.Invalid("The save holds half of a surrogate pair alone, which is no character.");
        }
        catch (InvalidOperationException)
        {
            return Empty;
        }
        return new()
        {
            Wallet = wallet,
            Locomotives = locomotives,
            HasWallet = hasWallet,
        };

        void Visit(JsonElement element, string? key, int depth)
        {
            if (depth > MaxDepth)
                return;
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    if (!hasWallet && IsWallet(element, key) && element.TryGetProperty("Currencies", out var currencies))
                    {
                        hasWallet = currencies.ValueKind == JsonValueKind.Object;
                        if (hasWallet)
                            foreach (var currency in currencies.EnumerateObject())
                                if (Whole(currency.Value) is { } amount)
                                    wallet[currency.Name] = amount;
                    }
                    if (Locomotive(element) is { } locomotive)
                        locomotives.TryAdd(locomotive.Id, locomotive);
                    foreach (var property in element.EnumerateObject())
                        Visit(property.Value, property.Name, depth + 1);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                        Visit(item, null, depth + 1);
                    break;
                case JsonValueKind.String when element.GetString()!.TrimStart() is ['{' or '[', ..] text:
                    // A section of the profile may itself be JSON written as text.
                    try
                    {
                        using var inner = JsonDocument.Parse(text, new() { MaxDepth = MaxDepth });
                        Visit(inner.RootElement, key, depth + 1);
                    }
                    catch (JsonException) { }
                    break;
            }
        }
    }

    private static bool IsWallet(JsonElement element, string? key) =>
        key?.StartsWith(WalletSection, StringComparison.Ordinal) == true
        || (
            element.TryGetProperty("$type", out var type)
            && type.ValueKind == JsonValueKind.String
            && type.GetString()!.StartsWith(WalletSection, StringComparison.Ordinal)
        );

    /// <summary>
    /// A locomotive that the player owns is an item of the inventory, which names its type; the trains on the map name their
    /// locomotive's row too, but they are none.
    /// </summary>
    private static SavedLocomotive? Locomotive(JsonElement item)
    {
        if (
            !item.TryGetProperty("$type", out var type)
            || type.ValueKind != JsonValueKind.String
            || !type.GetString()!.StartsWith(LocomotiveType, StringComparison.Ordinal)
            || !item.TryGetProperty("_locomotiveConfig", out var config)
            || !item.TryGetProperty("Id", out var id)
            || id.ValueKind != JsonValueKind.String
            || id.GetString() is not { Length: > 0 } uid
        )
            return null;
        var configId = config.ValueKind switch
        {
            JsonValueKind.Object => config.Text("Id"),
            JsonValueKind.String => config.GetString(),
            _ => null,
        };
        var capacity = item.TryGetProperty("Capacity", out var load) ? Whole(load) ?? 0 : 0;
        var busy = item.TryGetProperty("IsBusy", out var flag) && flag.ValueKind == JsonValueKind.True;
        var job =
            item.TryGetProperty("JobId", out var jobId) && jobId.ValueKind == JsonValueKind.String ? jobId.GetString()! : "";
        return new(uid, configId, (int)Math.Clamp(capacity, 0, int.MaxValue), busy, job);
    }

    private static long? Whole(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number when value.TryGetDouble(out var real) => (long)
                Math.Clamp(Math.Floor(real), long.MinValue, long.MaxValue),
            JsonValueKind.String
                when long.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var text) => text,
            _ => null,
        };
}
