/*
 * Provides the views of the two locomotive sale popups and of the rows listing duplicate types.
 * The popups expose parent nodes, under which the presenters create row views, and click events
 * that the presenters turn into answers. Picking is not decided here: a row reports its click and
 * is told afterwards whether it is selected.
 */
namespace Quarrin.Popups;

/// <summary>One locomotive type in the sale of duplicates: how many there are, its rarity, and whether it is picked.</summary>
public sealed class DuplicateTrainView : PopupItemView
{
    [Wired]
    internal Button _select = null!;

    [Wired]
    internal Text _amount = null!;

    [Wired]
    internal Image _rarity = null!;

    [Wired]
    internal Node _selector = null!;

    [Wired]
    internal Node _selectorBG = null!;

    public UiEvent OnSelectClicked => _select.OnClick;

    public void SetAmount(string amount) => _amount.Value = amount;

    public void SetRarityColor(Color color) => _rarity.Color = color;

    public void SetSelected(bool isSelected)
    {
        // Both nodes mark the pick and must change together.
        _selector.SetActive(isSelected);
        _selectorBG.SetActive(isSelected);
    }
}

public interface ISellDuplicateLocomotivePopup : IPopup
{
    /// <summary>
    /// Currency rows and locomotive rows are created under separate parents, so each list keeps its
    /// own layout.
    /// </summary>
    Node CurrencyParent { get; }
    Node LocomotiveParent { get; }
    UiEvent OnCloseClicked { get; }
    UiEvent OnConfirmClicked { get; }

    void SetUnlockedButton(bool unlocked);
}

/// <summary>Sells all duplicates of one picked locomotive type.</summary>
public sealed class SellDuplicateLocomotivePopup : PopupView, ISellDuplicateLocomotivePopup
{
    [Wired]
    internal Node _currencyParent = null!;

    [Wired]
    internal Node _locomotiveParent = null!;

    [Wired]
    internal Button _close = null!;

    [Wired]
    internal Button _confirm = null!;

    [Wired]
    internal Node _lockedButton = null!;

    public Node CurrencyParent => _currencyParent;
    public Node LocomotiveParent => _locomotiveParent;
    public UiEvent OnCloseClicked => _close.OnClick;
    public UiEvent OnConfirmClicked => _confirm.OnClick;

    /// <summary>
    /// Swaps the confirm button for the locked node, so a sale cannot be confirmed while locked is
    /// shown.
    /// </summary>
    public void SetUnlockedButton(bool unlocked)
    {
        _confirm.Node.SetActive(unlocked);
        _lockedButton.SetActive(!unlocked);
    }
}

/// <summary>
/// Closing is offered through the close area alone; this popup has no separate close button.
/// </summary>
public interface ISellLocomotiveConfirmationPopup : IPopup
{
    Node Parent { get; }
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnConfirmClicked { get; }
}

/// <summary>Asks before one duplicate locomotive is sold, and shows what it pays.</summary>
public sealed class SellLocomotiveConfirmationPopup : PopupView, ISellLocomotiveConfirmationPopup
{
    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _confirm = null!;

    [Wired]
    internal Node _parent = null!;

    public Node Parent => _parent;
    public UiEvent OnCloseAreaClicked => _closeArea.OnClick;
    public UiEvent OnConfirmClicked => _confirm.OnClick;
}
