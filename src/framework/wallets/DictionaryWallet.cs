/*
 * Stores the amounts of BaseWallet in a dictionary that belongs to the persistent data service.
 */
using Tolvek.Core.DataSaver;

namespace Tolvek.Core.Model;

[StoredType]
public sealed class WalletData
{
    public Dictionary<string, BigInteger> Currencies { get; set; } = [];
}

/// <summary>The game's wallet, kept in the persistent section of the profile.</summary>
public sealed class DictionaryWallet(IPersistenDataService persistentData) : BaseWallet
{
    /// <summary>
    /// Asked for at each use and not kept in a field, so the wallet follows whichever section the
    /// service returns at that moment.
    /// </summary>
    private Dictionary<string, BigInteger> Currencies => persistentData.Get<WalletData>().Currencies;

    protected override BigInteger? Find(string id) => Currencies.TryGetValue(id, out var amount) ? amount : null;

    protected override void Store(string id, BigInteger amount) => Currencies[id] = amount;

    protected override void Delete(string id) => Currencies.Remove(id);
}
