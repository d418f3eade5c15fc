/*
 * Shows the ways to drop an order and exposes their clicks as events, leaving every decision to
 * the caller. The free offer and the paid offers are two states that the caller switches between
 * with the show and hide methods. The view keeps no record of the current state, so the order of
 * those calls decides what is visible.
 */
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.Popups;

public enum RemoveOrderPopupResult
{
    Close,
    ResetForFree,
    ResetForAds,
    ResetForHard,
}

public interface IRemoveOrderPopup : IPopup
{
    UiEvent OnAdsClicked { get; }
    UiEvent OnFreeClicked { get; }
    UiEvent OnHardClicked { get; }
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnCloseButtonClicked { get; }

    void ShowAds(bool isAwailable);
    void ShowHard();
    void ShowFreeState();
    void HideFreeState();
    void SetPrice(string price, bool isEnogh);
    void SetTimer(TimeSpan timeLeft);
    void ShowTimer();
    void HideTimer();
}

/// <summary>Offers to drop a generated order: for free, or while that cools down, for an ad or for gems.</summary>
public sealed class RemoveOrderPopup : PopupView, IRemoveOrderPopup
{
    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _freeButton = null!;

    [Wired]
    internal Button _adsButton = null!;

    [Wired]
    internal Button _hardButton = null!;

    [Wired]
    internal Text _price = null!;

    [Wired]
    internal Text _timer = null!;

    [Wired]
    internal Node _timerState = null!;

    [Wired]
    internal Node _adsSpiner = null!;

    [Wired]
    internal Node _adsState = null!;

    [Wired]
    internal Node _currencyPanel = null!;

    [Wired]
    internal Color _enoughColor;

    [Wired]
    internal Color _notEnoughColor;

    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions _timerAdapter = new();

    public UiEvent OnAdsClicked => _adsButton.OnClick;
    public UiEvent OnFreeClicked => _freeButton.OnClick;
    public UiEvent OnHardClicked => _hardButton.OnClick;
    public UiEvent OnCloseAreaClicked => _closeArea.OnClick;
    public UiEvent OnCloseButtonClicked => _closeButton.OnClick;

    /// <summary>
    /// Shows the ad area in both cases; while no ad is available, the spinner takes the place of
    /// the button.
    /// </summary>
    public void ShowAds(bool isAwailable)
    {
        _adsState.SetActive(true);
        _adsButton.Node.SetActive(isAwailable);
        _adsSpiner.SetActive(!isAwailable);
    }

    public void ShowHard() => _hardButton.Node.SetActive(true);

    public void ShowFreeState()
    {
        _freeButton.Node.SetActive(true);
        _adsState.SetActive(false);
        _hardButton.Node.SetActive(false);
        _currencyPanel.SetActive(false);
    }

    /// <summary>
    /// Brings back only the currency panel. The ad area and the hard button, which ShowFreeState
    /// hid, stay hidden until ShowAds and ShowHard are called.
    /// </summary>
    public void HideFreeState()
    {
        _freeButton.Node.SetActive(false);
        _currencyPanel.SetActive(true);
    }

    /// <summary>
    /// isEnogh changes only the colour; nothing here disables the hard button when the price is too
    /// high.
    /// </summary>
    public void SetPrice(string price, bool isEnogh) =>
        (_price.Value, _price.Color) = (price, isEnogh ? _enoughColor : _notEnoughColor);

    public void SetTimer(TimeSpan timeLeft) => _timer.Value = _timerAdapter.GetFormattedValue(timeLeft);

    /// <summary>
    /// Visibility is separate from the text: SetTimer writes the time but does not show it.
    /// </summary>
    public void ShowTimer() => _timerState.SetActive(true);

    public void HideTimer() => _timerState.SetActive(false);
}
