using System.Runtime.CompilerServices;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>A set of messages of which exactly one shows: the first that holds in priority order, or else the default.</summary>
public abstract class OrderStateSelector : ViewModelBehaviour
{
    private bool _isStateSetup;

    public void ResetSetupState() => _isStateSetup = false;

    public bool IsAlreadySetup() => _isStateSetup;

    public void HandleSetupState(bool value) => _isStateSetup |= value;

    /// <summary>Sets one state of a running update: the first takes its input, each later one only while none has held.</summary>
    protected void Assign(ref bool field, bool input, bool first = false, [CallerMemberName] string? name = null)
    {
        var value = first ? input : input && !_isStateSetup;
        HandleSetupState(value);
        SetField(ref field, value, name);
    }

    /// <summary>The default holds exactly when no other state did.</summary>
    protected void AssignDefault(ref bool field, [CallerMemberName] string? name = null) =>
        SetField(ref field, !_isStateSetup, name);
}
