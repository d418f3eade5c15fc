using Quarrin.Views.Currencies;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>Lets a view find a counter of the HUD's currency panel and count it up, without knowing the panel's layout.</summary>
public sealed class CurrencyPanelAdapterViewModel : ViewModelBehaviour
{
    [Wired]
    internal CurrencyPanel _currencyPanel = null!;

    public bool TryGetElementId(string id, out string? elementId)
    {
        if (_currencyPanel.TryGetElement(id, out var element))
        {
            elementId = element!.Id;
            return true;
        }
        elementId = null;
        return false;
    }

    /// <summary>The count runs on by itself; a currency the panel does not show is left alone.</summary>
    public void PlayAnimation(int oldValue, int newValue, string id)
    {
        if (_currencyPanel.TryGetElement(id, out var element))
            element!.PlayAnimation(oldValue, newValue);
    }
}
