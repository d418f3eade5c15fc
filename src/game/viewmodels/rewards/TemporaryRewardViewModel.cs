/*
 * Shows a driver rented for a limited time and lets the player collect it. OnEnable reads the
 * record from its presenter, resets the guard and fills the properties; ClaimReward then claims
 * that stored record and asks for the next reward.
 */
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>A rented driver: who, and for how long. The claim takes it once and moves on.</summary>
public sealed class TemporaryRewardViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private TemporaryDriverRewardDto? _record;
    private string _icon = "";
    private string _name = "";
    private TimeSpan _rentTime;

    [Inject]
    private readonly ITemporaryRewardPresenter _presenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    public string RewardIcon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string RewardName
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public TimeSpan RentTime
    {
        get => _rentTime;
        private set
        {
            // Set without comparing to the old value, so both changes are raised on each
            // assignment.
            _rentTime = value;
            OnPropertyChanged();
            OnPropertyChanged(nameof(RentText));
        }
    }

    /// <summary>
    /// From one day up, seconds are dropped: 26 hours 30 minutes gives "1d 02:30", while 5 hours
    /// gives "05:00:00".
    /// </summary>
    public string RentText => _rentTime.TotalDays >= 1 ? $"{_rentTime:%d}d {_rentTime:hh\\:mm}" : $"{_rentTime:hh\\:mm\\:ss}";

    public bool IsIdle => !_guard.IsBusy;

    protected override void OnEnable()
    {
        // The field is assigned even when the type does not match; it is then null, and a claim
        // returns without calling the presenter.
        if ((_record = _presenter.RewardDto as TemporaryDriverRewardDto) is not { } record)
            return;
        _guard.Reset();
        RewardIcon = record.RewardIcon;
        RewardName = record.RewardName;
        RentTime = record.WillBeAvailableForTime;
        OnPropertyChanged(nameof(IsIdle));
    }

    public void ClaimReward() =>
        _guard
            .Run(async () =>
            {
                // IsIdle reads the guard and has no setter to announce it, so the change is raised
                // by hand once the run has begun.
                OnPropertyChanged(nameof(IsIdle));
                if (_record is not { } record)
                    return;
                await _rewardPresenter.Claim(record);
                await _rewardPresenter.ShowNextRewards();
            })
            .Forget();
}
