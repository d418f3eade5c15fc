/*
 * Backs two windows of a content update, one for the download and one for too little memory. Each
 * presenter holds the reactive values that its window reads through the interface, and a close
 * method that the window calls. Closing starts a private Leave, which writes a log line and then
 * has IUiViewSwitchService go back to the previous view.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Bandle;

public interface IBandleLoadingUpdatePresenter
{
    IReactiveProperty<float> ProgressFillAmount { get; }
    IReactiveProperty<bool> CanContinue { get; }

    void OnCloseClick();
}

public interface IBandleNoMemoryPresenter
{
    IReactiveProperty<long> AmountSizeUpdate { get; }
    IReactiveProperty<bool> CanContinue { get; }

#pragma warning disable IDE1006 // The lower-case name is the one its window calls.
    void onCloseClick();
#pragma warning restore IDE1006
}

/// <summary>The window that shows the download of a content update; closing it goes back.</summary>
public sealed class BandleLoadingUpdatePresenter(IUiViewSwitchService uiViewSwitchService) : IBandleLoadingUpdatePresenter
{
    private readonly ReactiveProperty<float> _progressFillAmount = new(0);
    private readonly ReactiveProperty<bool> _canContinue = new(false);

    public IReactiveProperty<float> ProgressFillAmount => _progressFillAmount;
    public IReactiveProperty<bool> CanContinue => _canContinue;

    /// <summary>
    /// Returns before the view has finished switching, since Leave runs on as a task that is not
    /// awaited.
    /// </summary>
    public void OnCloseClick() => Leave().Forget();

    private async Task Leave()
    {
        // Logged before the switch, so the line appears even if going back fails.
        Log.Info("[EXPANSION] Player leave bandle loading update window");
        await uiViewSwitchService.SwitchToPrevious();
    }
}

/// <summary>The popup that says an update needs more room than the device has; closing it goes back.</summary>
public sealed class BandleNoMemoryPresenter(IUiViewSwitchService uiViewSwitchService) : IBandleNoMemoryPresenter
{
    /// <summary>
    /// A long, so that sizes above 2,147,483,647 still fit.
    /// </summary>
    private readonly ReactiveProperty<long> _amountSizeUpdate = new(0);
    private readonly ReactiveProperty<bool> _canContinue = new(false);

    public IReactiveProperty<long> AmountSizeUpdate => _amountSizeUpdate;
    public IReactiveProperty<bool> CanContinue => _canContinue;

    public void onCloseClick() => Leave().Forget();

    private async Task Leave()
    {
        Log.Info("[EXPANSION] Player leave bandle no memory popup");
        await uiViewSwitchService.SwitchToPrevious();
    }
}
