/*
 * Shows a reached level's rewards and collects them together. Awake takes the record from the
 * level presenter and hands its entries to the container, where each template copies its icon and
 * amount. Claim runs through a guard that this class never resets, so one instance completes at
 * most one claim.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The rewards of a reached level, collected with one press. The window reads its record once, when it is made.</summary>
public sealed class LevelRewardsViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private LevelRewardDto? _record;
    private int _level;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Inject]
    private readonly ILevelRewardsPresenter _levelRewardsPresenter = null!;

    [Wired]
    internal CollectionContainer _rewards = null!;

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public bool IsIdle => !_guard.IsBusy;

    protected override void Awake()
    {
        // Without a record the level and the list stay untouched, and Claim returns before it
        // reaches the presenter.
        if ((_record = _levelRewardsPresenter.RewardDto) is not { } record)
            return;
        Level = record.Level;
        _rewards.SyncWithCollection(record.RewardDtos);
    }

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            if (_record is not { } record)
                return;
            // The guard turns busy before it calls this function, so bindings that read IsIdle now
            // get false.
            OnPropertyChanged(nameof(IsIdle));
            await _rewardPresenter.Claim(record);
            // Reached only when the claim succeeded; an exception above skips it and leaves the
            // guard free for another press.
            await _rewardPresenter.ShowNextRewards();
        });
}

/// <summary>One reward of a level: its icon and amount.</summary>
public sealed class LevelRewardEntryViewModel : BaseViewModelTemplate<LevelRewardEntryDto>
{
    private string _icon = "";
    private int _amount;

    public string CountableIconPath
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public int CountableAmount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public override void UpdateModel()
    {
        if (Model is { } entry)
            (CountableIconPath, CountableAmount) = (entry.CountableIconPath, entry.CountableAmount);
    }
}
