/*
 * Holds an amount in full precision together with an int copy of it, and raises an event when the
 * amount changes.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.DataLayer.Glimra;

/// <summary>The base of every model whose amount lives in the wallet.</summary>
public abstract class WalletItemModel : ICountableModel
{
    public event Action? CountChanged;

    public BigInteger Amount
    {
        get;
        internal set
        {
            // Compared before the assignment, but announced after Count is set, so handlers see
            // both values new.
            var changed = field != value;
            field = value;
            // The amount must fit an int, as this cast throws OverflowException otherwise.
            Count = (int)value;
            if (changed)
                CountChanged?.Invoke();
        }
    }

    public int Count { get; private set; }
    public abstract string Id { get; }
    public abstract string IconPath { get; }
    public abstract string BgIconPath { get; }
    public abstract string Name { get; }
    public abstract Color NameColor { get; }
    public abstract Color TargetResourceTimerBackground { get; }
}
