namespace Quarrin.Popups;

public interface IInformationPopup : IPopup
{
    UiEvent ConfirmClicked { get; }
    UiEvent CloseButtonClicked { get; }
    UiEvent CloseAreaClicked { get; }

    void ShowInfo(InformationPopupType type);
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

    public UiEvent ConfirmClicked => _confirmButton.OnClick;
    public UiEvent CloseButtonClicked => _closeButton.OnClick;
    public UiEvent CloseAreaClicked => _closeArea.OnClick;

    public void ShowInfo(InformationPopupType type) => ShowOnly(_informationObjects, (int)type);
}
