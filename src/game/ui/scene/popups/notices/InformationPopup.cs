using Tolvek.Core.Ui;

namespace Quarrin.Popups;

public interface IInformationPopup : IPopup
{
    UiEvent ConfirmClicked { get; }
    UiEvent CloseButtonClicked { get; }
    UiEvent CloseAreaClicked { get; }

    void ShowInfo(InformationPopupType type);

    /// <summary>Shows the refusal's message, in the words of the reason's text key.</summary>
    void ShowRefusal(string reasonKey);

    /// <summary>Shows what a payment that was under way did, in the words of its text key.</summary>
    void ShowMade(string madeKey);
}

/// <summary>A short message with one button; which message shows is chosen by its type.</summary>
public sealed class InformationPopup : PopupView, IInformationPopup
{
    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _confirmButton = null!;

    [Wired]
    internal List<Node> _informationObjects = [];

    [Wired]
    internal LocalizedProperty _refusalReason = null!;

    [Wired]
    internal LocalizedProperty _paymentMade = null!;

    public UiEvent ConfirmClicked => _confirmButton.OnClick;
    public UiEvent CloseButtonClicked => _closeButton.OnClick;
    public UiEvent CloseAreaClicked => _closeArea.OnClick;

    public void ShowInfo(InformationPopupType type) => ShowOnly(_informationObjects, (int)type);

    public void ShowRefusal(string reasonKey)
    {
        _refusalReason.AddKey(reasonKey).Build();
        ShowInfo(InformationPopupType.Refusal);
    }

    public void ShowMade(string madeKey)
    {
        _paymentMade.AddKey(madeKey).Build();
        ShowInfo(InformationPopupType.PaymentMade);
    }
}
