using System.Globalization;

namespace Quarrin.Popups;

public interface IHardConfirmationPurchasePopup : IPopup
{
    UiEvent OnConfirmClicked { get; }
    UiEvent OnExitAreaClicked { get; }
    UiEvent OnExitButtonClicked { get; }

    void SetAmount(int count);
}

/// <summary>Asks before gems are spent, and names how many.</summary>
public sealed class HardConfirmationPurchasePopup : PopupView, IHardConfirmationPurchasePopup
{
    [Wired]
    internal Text _count = null!;

    [Wired]
    internal Button _exitArea = null!;

    [Wired]
    internal Button _exitButton = null!;

    [Wired]
    internal Button _confirmButton = null!;

    public UiEvent OnConfirmClicked => _confirmButton.OnClick;
    public UiEvent OnExitAreaClicked => _exitArea.OnClick;
    public UiEvent OnExitButtonClicked => _exitButton.OnClick;

    public void SetAmount(int count) => _count.Value = count.ToString(CultureInfo.InvariantCulture);
}
