/*
 * Runs the rate-us prompt as one flow that spans several popups. TryShow opens the first popup and
 * waits on the task source in _flow, while the popup's buttons arrive as separate calls that do
 * their work inside Run. The flow ends through CompleteRateUsFlow, which every path reaches except
 * a dislike that succeeds: that one goes on to the feedback popup, whose Send or Close ends it.
 * The settings button shares the class but opens no popup.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Adapters.RateUs;
using Quarrin.Enums;
using Quarrin.Popups;
using Quarrin.Presenters.Profile;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.RateUs;

public interface IRateUsPopupPresenter
{
    void Like();
    void Dislike();
    void Close();
}

public interface IRateUsFeedbackPresenter
{
    void Send(string text);
    void Close();
}

public interface IRateUsSettingsPresenter
{
    void RateUsClicked();
}

/// <summary>
/// Offers the rate-us prompt when the adapter allows it, online only, and holds its caller until the player has ended the
/// prompt: a like leads to the store's review later, a dislike to a feedback popup, a close to a pause.
/// </summary>
public sealed class RateUsPresenter(
    IUiViewSwitchService viewSwitch,
    IRateUsShownUseCase shownUseCase,
    IRateUsDeclineUseCase declineUseCase,
    IRateUsShowInfo showInfo,
    INativeRateUs nativeRateUs,
    IRateUsAnalytics analytics,
    IOnlineModeAdapter onlineMode,
    IInformationPopupPresenter informationPopup
) : IRateUsFlow, IRateUsPopupPresenter, IRateUsFeedbackPresenter, IRateUsSettingsPresenter
{
    /// <summary>
    /// Sent with the prompt's analytics; it keeps its last value until an order or the settings
    /// button replaces it.
    /// </summary>
    private string _showReason = "order_finished";
    /// <summary>
    /// Null while no caller is waiting in TryShow.
    /// </summary>
    private TaskCompletionSource<bool>? _flow;

    public void SetupCompletedOrder(string order) => _showReason = order;

    public async Task TryShow()
    {
        // Checked before the flags, since reading a flag lowers it: an attempt made offline leaves
        // them raised for the next one.
        if (!onlineMode.IsInOnlineMode.Value)
            return;
        // Releases a caller still waiting on an earlier prompt, which nothing could complete once
        // _flow is replaced.
        CompleteRateUsFlow();
        // When this is raised the method returns before it reads the other flag, which therefore
        // stays for a later attempt.
        if (showInfo.IsNativeCanBeShown)
        {
            await nativeRateUs.Request();
            return;
        }
        if (!showInfo.IsRateUsCanBeShown)
            return;
        // The local copy is needed because a failed switch makes Run set _flow to null before the
        // await below. The option keeps the waiting caller's code from running inside the button
        // handler that completes the flow.
        var flow = _flow = new(TaskCreationOptions.RunContinuationsAsynchronously);
        analytics.PushPopupShown(_showReason, "show");
        await Run(() => viewSwitch.SwitchTo(ViewStates.RateUsPopup));
        await flow.Task;
    }

    public void Like()
    {
        Log.Info("[RATE_US] Like clicked");
        analytics.PushLike(_showReason);
        Run(LikeFlow).Forget();
    }

    public void Dislike()
    {
        Log.Info("[RATE_US] Dislike clicked");
        analytics.PushDislike(_showReason);
        Run(async () =>
            {
                // False records a showing without a like; LikeFlow and the settings button pass
                // true.
                await shownUseCase.MarkAsShown(false);
                await viewSwitch.SwitchTo(ViewStates.RateUsFeedbackPopup);
                analytics.PushFeedbackOpen(_showReason);
            })
            .Forget();
    }

    void IRateUsPopupPresenter.Close()
    {
        Log.Info("[RATE_US] Close popup clicked");
        analytics.PushClose(_showReason);
        Run(async () =>
            {
                await declineUseCase.StartRepeatRateUsTimer();
                await viewSwitch.SwitchToPrevious();
                CompleteRateUsFlow();
            })
            .Forget();
    }

    public void Send(string text)
    {
        analytics.PushFeedBack(_showReason, text);
        Log.Info("[RATE_US] Player send feedback: " + text);
        Run(async () =>
            {
                await declineUseCase.StartRepeatRateUsTimer();
                await viewSwitch.SwitchToDefault();
                await informationPopup.Show(InformationPopupType.Feedback);
                CompleteRateUsFlow();
            })
            .Forget();
    }

    void IRateUsFeedbackPresenter.Close()
    {
        analytics.PushFeedBack(_showReason);
        Log.Info("[RATE_US] Close feedback popup clicked");
        Run(async () =>
            {
                await viewSwitch.SwitchToDefault();
                CompleteRateUsFlow();
            })
            .Forget();
    }

    public void RateUsClicked()
    {
        _showReason = "click_in_settings";
        analytics.PushRateUsClickedInSettings();
        Log.Info("[RATE_US] Click rate us in settings");
        // The settings window is not the prompt: it stays open behind the store's page.
        Run(async () =>
            {
                await shownUseCase.MarkAsShown(true);
                CompleteRateUsFlow();
            })
            .Forget();
    }

    private async Task LikeFlow()
    {
        await shownUseCase.MarkAsShown(true);
        await viewSwitch.SwitchToPrevious();
        CompleteRateUsFlow();
    }

    /// <summary>A step that fails is logged and ends the flow, so that its caller does not wait for ever.</summary>
    private async Task Run(Func<Task> step)
    {
        // Catching everything here is what lets the button handlers forget the returned task.
        try
        {
            await step();
        }
        catch (Exception failure)
        {
            Log.Error($"[RATE_US] The prompt failed: {failure}");
            CompleteRateUsFlow();
        }
    }

    private void CompleteRateUsFlow()
    {
        // Does nothing without a waiting caller, so it may be called at any time, as RateUsClicked
        // does.
        _flow?.TrySetResult(true);
        _flow = null;
    }
}
