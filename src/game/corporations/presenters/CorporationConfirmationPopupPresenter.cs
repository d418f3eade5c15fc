/*
 * Asks the player a yes-or-no question in a popup view and returns the answer as a task. Open
 * stores a completion source, switches to the view and waits; the click handlers complete the
 * source, and Open then steps back and returns the answer. One question can be pending at a time
 * for each presenter. The derived classes choose the view and give each popup an interface of its
 * own, and the leave popup adds a style.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>A yes-or-no question before a clan action; the caller runs the action itself.</summary>
public interface ICorporationConfirmationPopupPresenter
{
    /// <summary>True when the player accepted.</summary>
    Task<bool> Open(CancellationToken token);
    void OnAcceptClick();
    void OnRejectClick();
    void OnCancelClick();
}

public interface ICorporationLeavePopupPresenter : ICorporationConfirmationPopupPresenter
{
    IReactiveProperty<LeavePopupStyle> Style { get; }
    void SetStyle(LeavePopupStyle style);
}

public interface ICorporationMemberKickPopupPresenter : ICorporationConfirmationPopupPresenter;

public interface ICorporationMemberRoleDecreasePopupPresenter : ICorporationConfirmationPopupPresenter;

public interface ICorporationMemberRoleIncreasePopupPresenter : ICorporationConfirmationPopupPresenter;

/// <summary>Which wording the leave popup shows.</summary>
public enum LeavePopupStyle
{
    Common = 0,
    WithDisband = 1,
    DuringEvent = 2,
}

public class CorporationConfirmationPopupPresenter(ViewStates viewState, IUiViewSwitchService uiViewSwitchService)
    : ICorporationConfirmationPopupPresenter,
        IDisposable
{
    private const string LOG_TAG = nameof(CorporationConfirmationPopupPresenter);

    private bool _disposed;
    /// <summary>
    /// The question that waits for an answer, or null when none does; it also keeps a second Open
    /// out.
    /// </summary>
    private TaskCompletionSource<bool>? _taskCompletionSource;

    /// <summary>
    /// The token goes only to the wait around the question; the Open below is not given it.
    /// </summary>
    public Task<bool> Open(CancellationToken token) => Open().WaitForComplete(token);

    public async Task<bool> Open()
    {
        if (_disposed)
            throw new ObjectDisposedException(LOG_TAG);
        if (_taskCompletionSource is not null)
            throw new InvalidOperationException($"[{LOG_TAG}] A confirmation is asked already");
        var pending = new TaskCompletionSource<bool>();
        // Stored before the switch, so that a click arriving while the view is still opening is
        // kept and answers the question.
        _taskCompletionSource = pending;
        try
        {
            await uiViewSwitchService.SwitchTo(viewState);
        }
        catch
        {
            // The view was not reached, so there is nothing to step back from; clearing the field
            // lets the question be asked again.
            _taskCompletionSource = null;
            throw;
        }
        try
        {
            Log.Info($"[{LOG_TAG}] Presentation launched");
            var answer = await pending.Task;
            Log.Info($"[{LOG_TAG}] Presentation {(answer ? "finished" : "canceled")}");
            await StepBack();
            return answer;
        }
        catch (OperationCanceledException)
        {
            // A cancel, such as the one from Dispose, goes out without touching the views.
            throw;
        }
        catch (Exception)
        {
            // The source ends only in an answer or a cancel, so a failure here comes from a step
            // around it, such as StepBack, which is then tried once more.
            Log.Info($"[{LOG_TAG}] Presentation terminated");
            await StepBack();
            throw;
        }
        finally
        {
            if (ReferenceEquals(_taskCompletionSource, pending))
                _taskCompletionSource = null;
        }
    }

    /// <summary>Steps back only from the popup's own view, which a popup opened over it may have left already.</summary>
    private Task StepBack() =>
        uiViewSwitchService.CurrentStateId == viewState.ToString() ? uiViewSwitchService.SwitchToPrevious() : Task.CompletedTask;

    /// <summary>
    /// The first click counts: accept followed by reject still gives true. With no question pending
    /// a click does nothing.
    /// </summary>
    public void OnAcceptClick() => _taskCompletionSource?.TrySetResult(true);

    public void OnRejectClick() => _taskCompletionSource?.TrySetResult(false);

    /// <summary>
    /// Gives the same false as a rejection, so the caller cannot tell the two apart.
    /// </summary>
    public void OnCancelClick() => _taskCompletionSource?.TrySetResult(false);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Ends a waiting Open with a cancellation, so its caller is not left waiting for a click
        // that cannot come.
        _taskCompletionSource?.TrySetCanceled();
    }
}

public sealed class CorporationLeavePopupPresenter(IUiViewSwitchService uiViewSwitchService)
    : CorporationConfirmationPopupPresenter(ViewStates.CorporationLeavePopup, uiViewSwitchService),
        ICorporationLeavePopupPresenter
{
    /// <summary>
    /// Open does not reset the style, so the last one set stays for later questions until SetStyle
    /// changes it.
    /// </summary>
    private readonly ReactiveProperty<LeavePopupStyle> _style = new(LeavePopupStyle.Common);

    public IReactiveProperty<LeavePopupStyle> Style => _style;

    public void SetStyle(LeavePopupStyle style) => _style.Value = style;
}

public sealed class CorporationMemberKickPopupPresenter(IUiViewSwitchService uiViewSwitchService)
    : CorporationConfirmationPopupPresenter(ViewStates.CorporationMemberKickPopup, uiViewSwitchService),
        ICorporationMemberKickPopupPresenter;

public sealed class CorporationMemberRoleDecreasePopupPresenter(IUiViewSwitchService uiViewSwitchService)
    : CorporationConfirmationPopupPresenter(ViewStates.CorporationMemberRoleDecreasePopup, uiViewSwitchService),
        ICorporationMemberRoleDecreasePopupPresenter;

public sealed class CorporationMemberRoleIncreasePopupPresenter(IUiViewSwitchService uiViewSwitchService)
    : CorporationConfirmationPopupPresenter(ViewStates.CorporationMemberRoleIncreasePopup, uiViewSwitchService),
        ICorporationMemberRoleIncreasePopupPresenter;
