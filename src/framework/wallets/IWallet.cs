namespace Tolvek.Core.Model;

/// <summary>The player's amounts by currency id; none is ever negative.</summary>
public interface IWallet
{
    /// <summary>Raised with the currency id after its amount has changed.</summary>
    event Action<string>? OnCurrencyChanged;

    void SetCurrency(string id, BigInteger amount);
    void AddCurrency(string id, BigInteger amount);
    void RemoveCurrency(string id, BigInteger amount);
    void DeleteCurrency(string id);
    bool HasEnough(string id, BigInteger required);
    BigInteger GetCurrencyAmount(string id);
    bool HasCurrency(string id);
}
