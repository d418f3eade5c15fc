/*
 * Shows the seconds left for a payment in the browser and stops waiting at zero. Running out only
 * clears IsWaiting; the flow hears from this popup only through ClickClose.
 */
using Tolvek.Core.Ui;

namespace Quarrin.YooMoneyFeature.ViewModels;

/// <summary>Counts down while the player pays in the browser; closing it gives up the payment.</summary>
public sealed class WaitPaymentPopup : ViewModelBehaviour
{
    [Inject]
    private readonly YooMoneyFlow _flow = null!;

    [Wired]
    internal float countdownSeconds = 60;

    private float _timeLeft;
    private bool _isWaiting;
    private int _secondsLeft;

    public bool IsWaiting
    {
        get => _isWaiting;
        private set => SetField(ref _isWaiting, value);
    }

    public int SecondsLeft
    {
        get => _secondsLeft;
        private set => SetField(ref _secondsLeft, value);
    }

    protected override void OnEnable()
    {
        IsWaiting = true;
        _timeLeft = countdownSeconds;
        SecondsLeft = (int)_timeLeft;
    }

    protected override void Update()
    {
        if (!IsWaiting)
            return;
        _timeLeft -= Clock.DeltaTime;
        SecondsLeft = Math.Max(0, (int)_timeLeft);
        // The cast drops the fraction, so with 0.9 seconds left SecondsLeft is already 0, and a
        // 60-second countdown ends just after 59 seconds.
        if (SecondsLeft == 0)
            IsWaiting = false;
    }

    public void ClickClose() => _flow.CloseWaiting();
}
