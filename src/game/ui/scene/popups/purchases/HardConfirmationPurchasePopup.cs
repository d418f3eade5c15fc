using System.Globalization;
using Tolvek.Core.Ui;

namespace Quarrin.Popups;

public interface IHardConfirmationPurchasePopup : IPopup
{
    UiEvent OnConfirmClicked { get; }
    UiEvent OnExitAreaClicked { get; }
    UiEvent OnExitButtonClicked { get; }

    void SetAmount(int count);

    /// <summary>Without a purchase the popup asks only whether to spend the gems.</summary>
    void SetQuestion(HardPurchase? purchase);
}

/// <summary>Asks before gems are spent, and names how many and, where the caller says, on what.</summary>
public sealed class HardConfirmationPurchasePopup : PopupView, IHardConfirmationPurchasePopup
{
    [Wired]
    internal Text _count = null!;

    [Wired]
    internal LocalizedProperty _question = null!;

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

    public void SetQuestion(HardPurchase? purchase)
    {
        if (purchase is null)
            _question.AddKey(PlainQuestion).AddArgs().Build();
        else
            _question.AddKey(purchase.Question).AddArgs(purchase.Name).Build();
    }

    private const string PlainQuestion = "popup_hard_confirm_text";
}
