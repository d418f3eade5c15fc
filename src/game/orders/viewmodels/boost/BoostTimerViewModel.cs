/*
 * Turns the timer of the job named by Model into bindable values: the time left, its share of the
 * whole run, the boost's price and whether the player can pay it. UpdateModel reads the time left
 * once, so all four describe the same moment.
 */
using Quarrin.UiLibrary;

namespace Quarrin.OrdersJobs;

/// <summary>A running job's countdown in the boost popup, with what the boost costs and whether the player can pay it.</summary>
public sealed class BoostTimerViewModel : BaseViewModelTemplate<string>
{
    private const float PercentStep = 0.01f;

    [Inject]
    private readonly OrdersJobs _ordersJobs = null!;

    private TimeSpan _timeLeft;
    private float _timeLeftPercent;
    private int _boostPrice;
    private bool _hasEnoughForBoost;

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    public float TimeLeftPercent
    {
        get => _timeLeftPercent;
        private set
        {
            // The comparison is with the last published value, so small steps add up: after 0.75,
            // 0.745 is dropped but 0.735 goes out.
            if (MathF.Abs(_timeLeftPercent - value) < PercentStep)
                return;
            _timeLeftPercent = value;
            OnPropertyChanged();
        }
    }

    public int BoostPrice
    {
        get => _boostPrice;
        private set => SetField(ref _boostPrice, value);
    }

    public bool HasEnoughForBoost
    {
        get => _hasEnoughForBoost;
        private set => SetField(ref _hasEnoughForBoost, value);
    }

    public override void UpdateModel()
    {
        // Without a model or a timer the last values stay.
        if (Model is null || _ordersJobs.GetTimer(Model) is not { } timer)
            return;
        var left = timer.TimeLeft;
        var whole = (timer.EndDateTime - timer.StartDateTime).TotalSeconds;
        TimeLeft = left;
        // 90 seconds left of 120 give 0.75; a timer without length gives 0 instead of dividing by
        // zero.
        TimeLeftPercent = whole > 0 ? (float)(left.TotalSeconds / whole) : 0;
        BoostPrice = _ordersJobs.GetBoostPrice(left);
        HasEnoughForBoost = _ordersJobs.EnoughToBoost(left);
    }
}
