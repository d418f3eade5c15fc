namespace Quarrin.Popups;

public interface ITestPurchasePopup : IPopup
{
    UiEvent OnBuyClicked { get; }
    UiEvent OnExitAreaClicked { get; }
    UiEvent OnExitButtonClicked { get; }

    void SetProduct(string name, string price);
}

/// <summary>The stand-in store's question whether to buy, labelled as a test so that nobody takes it for a payment.</summary>
public sealed class TestPurchasePopup : PopupView, ITestPurchasePopup
{
    [Wired]
    internal Text _name = null!;

    [Wired]
    internal Text _price = null!;

    [Wired]
    internal Button _exitArea = null!;

    [Wired]
    internal Button _exitButton = null!;

    [Wired]
    internal Button _buyButton = null!;

    public UiEvent OnBuyClicked => _buyButton.OnClick;
    public UiEvent OnExitAreaClicked => _exitArea.OnClick;
    public UiEvent OnExitButtonClicked => _exitButton.OnClick;

    public void SetProduct(string name, string price) => (_name.Value, _price.Value) = (name, price);
}
