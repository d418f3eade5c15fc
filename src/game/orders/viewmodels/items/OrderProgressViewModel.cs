/*
 * Turns an order config into a countdown, a share of the lead time and a level lock. UpdateModel
 * asks the jobs for the longest running trip and derives the flag, time and share from that one
 * answer, then compares the player's level with the required one. Two setters filter out tiny
 * changes, so that bindings are not notified of them.
 */
using Quarrin.Model.Configs;
using Quarrin.Presenters.Orders;
using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>An order's running trips as one countdown, and whether the player's level opens the order yet.</summary>
public sealed class OrderProgressViewModel : BaseViewModelTemplate<BaseOrderConfig>
{
    private const float PercentStep = 0.01f;

    [Inject]
    private readonly IOrdersJobs _ordersJobs = null!;

    [Inject]
    private readonly IPlayerFeature _playerFeature = null!;

    private bool _isLockedByLevel;
    private bool _orderInProgress;
    private TimeSpan _timeLeft;
    private float _timeLeftPercent;
    private Color _timerColor;
    private int _requiredLevel;

    public bool IsLockedByLevel
    {
        get => _isLockedByLevel;
        private set => SetField(ref _isLockedByLevel, value);
    }
    public bool OrderInProgress
    {
        get => _orderInProgress;
        private set => SetField(ref _orderInProgress, value);
    }
    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    /// <summary>
    /// A fraction, not a number out of a hundred: 30 seconds left of a lead time of 120 give 0.25.
    /// </summary>
    public float TimeLeftPercent
    {
        get => _timeLeftPercent;
        private set
        {
            // Compares with the last stored value, so small steps still add up: from 0.50, a value
            // of 0.495 is dropped but 0.489 is stored.
            if (MathF.Abs(_timeLeftPercent - value) < PercentStep)
                return;
            _timeLeftPercent = value;
            OnPropertyChanged();
        }
    }

    public Color TimerColor
    {
        get => _timerColor;
        private set
        {
            if (ColoursMatch(_timerColor, value))
                return;
            _timerColor = value;
            OnPropertyChanged();
        }
    }

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    public override void UpdateModel()
    {
        // Read once, so the flag, the time and the share agree with each other.
        var left = _ordersJobs.GetMaxTimeOfJobFromOrder(Model);
        OrderInProgress = left > TimeSpan.Zero;
        TimeLeft = left;
        // An order without a lead time has no share of it to show.
        TimeLeftPercent = Model.LeadTimeSeconds > 0 ? (float)(left.TotalSeconds / Model.LeadTimeSeconds) : 0;
        TimerColor = Model.Resource.TimerBackground;
        RequiredLevel = Model.RequiredLevel;
        // Needs RequiredLevel set just above. A player exactly at that level is not locked out.
        IsLockedByLevel = _playerFeature.Level < RequiredLevel;
    }

    internal static bool ColoursMatch(Color a, Color b)
    {
        // Squared distance over the four channels, which spares a root: 1e-10 stands for a
        // distance of 0.00001, so one channel off by 0.001 gives 1e-6 and counts as different.
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }
}
