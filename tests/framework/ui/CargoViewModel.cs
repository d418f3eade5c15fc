/*
 * Raises a change for Key, Goods and IsLoaded through SetField, while Amount is a constant 7 that
 * gives bindings a number to format.
 */
using Tolvek.Core.Ui;

namespace Quarrin.Tests.Framework;

/// <summary>A view model for bindings to follow.</summary>
internal sealed class CargoViewModel : ViewModelBehaviour
{
    public string? Key
    {
        get;
        set => SetField(ref field, value);
    }
    public string? Goods
    {
        get;
        set => SetField(ref field, value);
    }
    public bool IsLoaded
    {
        get;
        set => SetField(ref field, value);
    }
    public int Amount => 7;
}
