/*
 * Keeps the amounts in its own model and exchanges them with the save system as JSON text.
 */
using Newtonsoft.Json;
using Tolvek.Core.DataSaver;

namespace Tolvek.Core.Model;

public sealed class WalletModel
{
    public const string LEVEL_CURRENCY_ID = "Level";

    public Dictionary<string, BigInteger> Currencies { get; set; } = [];
}

/// <summary>A wallet with a profile section of its own, for compositions that have no inventory.</summary>
public sealed class PlayerWallet : BaseWallet, ISaveDataProvider
{
    private readonly WalletModel _model = new();

    public string Key => "WALLET";

    /// <summary>
    /// Only the dictionary is written, without the model around it, for example {"Level":3}.
    /// SetData expects the same shape.
    /// </summary>
    public string GetData() => JsonConvert.SerializeObject(_model.Currencies);

    public void SetData(string jsonData)
    {
        _model.Currencies = JsonConvert.DeserializeObject<Dictionary<string, BigInteger>>(jsonData) ?? [];
        // Iterates over a copy of the keys, because a handler that adds a currency would otherwise
        // break the enumeration.
        foreach (var id in _model.Currencies.Keys.ToArray())
            RaiseChanged(id);
    }

    protected override BigInteger? Find(string id) => _model.Currencies.TryGetValue(id, out var amount) ? amount : null;

    protected override void Store(string id, BigInteger amount) => _model.Currencies[id] = amount;

    protected override void Delete(string id) => _model.Currencies.Remove(id);
}
