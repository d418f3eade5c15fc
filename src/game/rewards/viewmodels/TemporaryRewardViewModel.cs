using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The popup of a reward that lasts a while: it shows the state view of its kind.</summary>
public sealed class TemporaryRewardViewModel : StatefulWidget<TemporaryRewardDto>
{
    [Inject]
    private readonly ITemporaryRewardPresenter _presenter = null!;

    protected override void OnEnable()
    {
        if (_presenter.RewardDto is { } record)
            SetModel(record);
    }

    public override void UpdateModel()
    {
        if (Model is TemporaryDriverRewardDto driver)
            SelectState<TemporaryDriverRewardViewModel>(state => state.Setup(driver));
    }
}

/// <summary>A rented driver: who, and for how long. The claim takes it once, plays the hire and moves on.</summary>
public sealed class TemporaryDriverRewardViewModel : BaseViewModelStateTemplate
{
    private readonly ClaimGuard _guard = new();
    private TemporaryDriverRewardDto? _record;
    private string _icon = "";
    private string _name = "";
    private TimeSpan _rentTime;
    private bool _isClaimed;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Wired]
    internal DriverRewardAnimation _animation = null!;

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
            _rentTime = value;
            OnPropertyChanged();
            OnPropertyChanged(nameof(RentText));
        }
    }

    public string RentText => _rentTime.TotalDays >= 1 ? $"{_rentTime:%d}d {_rentTime:hh\\:mm}" : $"{_rentTime:hh\\:mm\\:ss}";

    public bool IsClaimed
    {
        get => _isClaimed;
        private set
        {
            if (SetField(ref _isClaimed, value))
                OnPropertyChanged(nameof(IsIdle));
        }
    }

    public bool IsIdle => !_isClaimed && !_guard.IsBusy;

    public void Setup(TemporaryDriverRewardDto record)
    {
        _record = record;
        _guard.Reset();
        OnPropertyChanged(nameof(IsIdle));
        RewardIcon = record.RewardIcon;
        RewardName = record.RewardName;
        RentTime = record.WillBeAvailableForTime;
    }

    public void ClaimReward() => Claim().Forget();

    /// <remarks>Once a claim has gone through, further presses wait for the next set-up, so the driver is never taken twice.</remarks>
    public Task Claim() =>
        _guard.Run(async () =>
        {
            if (_record is not { } record)
                return;
            IsClaimed = true;
            try
            {
                await _rewardPresenter.Claim(record);
                await _animation.PlayCollectAnimation();
                await _rewardPresenter.ShowNextRewards();
            }
            finally
            {
                IsClaimed = false;
            }
        });
}
