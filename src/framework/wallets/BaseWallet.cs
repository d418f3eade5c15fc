/*
 * Checks amounts and announces changes, while subclasses only find, store and delete. AddCurrency
 * and RemoveCurrency work out the new total and pass it to SetCurrency, which stores it before
 * raising the event, so handlers read the new amount.
 */
namespace Tolvek.Core.Model;

/// <summary>The rules of a wallet; a subclass says where the amounts live.</summary>
public abstract class BaseWallet : IWallet
{
    public event Action<string>? OnCurrencyChanged;

    public void SetCurrency(string id, BigInteger amount)
    {
        if (amount < 0)
            throw new ArgumentException("You trying to set negative amount");

        Store(id, amount);
        RaiseChanged(id);
    }

    public void AddCurrency(string id, BigInteger amount)
    {
        if (amount < 0)
            throw new ArgumentException("You trying to add negative amount");

        // Zero changes nothing, so it neither stores an entry nor raises the event.
        if (amount.IsZero)
            Log.Warning("You trying to add 0");
        else
            SetCurrency(id, GetCurrencyAmount(id) + amount);
    }

    public void RemoveCurrency(string id, BigInteger amount)
    {
        if (amount < 0)
            throw new ArgumentException("You trying to remove negative amount");

        if (amount.IsZero)
            Log.Warning("You trying to remove 0 or less");
        else if (HasEnough(id, amount))
            SetCurrency(id, GetCurrencyAmount(id) - amount);
        else
            throw new ArgumentException("You have no enough currency");
    }

    public void DeleteCurrency(string id)
    {
        if (!HasCurrency(id))
            throw new ArgumentException($"Currency {id} not found");

        Delete(id);
        RaiseChanged(id);
    }

    public bool HasEnough(string id, BigInteger required) => GetCurrencyAmount(id) >= required;

    /// <summary>
    /// An unknown currency counts as zero; HasCurrency tells it apart from a stored zero.
    /// </summary>
    public BigInteger GetCurrencyAmount(string id) => Find(id) ?? BigInteger.Zero;

    public bool HasCurrency(string id) => Find(id).HasValue;

    protected void RaiseChanged(string id) => OnCurrencyChanged?.Invoke(id);

    protected abstract BigInteger? Find(string id);

    protected abstract void Store(string id, BigInteger amount);

    protected abstract void Delete(string id);
}
