/*
 * Drives the popup of a loot box to open and the popup of a granted locomotive. The box view reads
 * its record on enable, and its claim goes through three awaited steps: claim the reward, show the
 * roulette, open the box. It blocks repeats with its own flag, and its two subclasses add nothing
 * to that behaviour. The locomotive view reads straight from its record, polls the presenter for
 * the end of the arrival scene, and claims through ClaimGuard.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>A loot box to open: its picture, name and chances. Opening claims it and rolls it; the rolled item's popup moves on.</summary>
public abstract class LootBoxRewardViewModelBase : ViewModelBehaviour
{
    private LootBoxSingleRewardDto? _record;
    private string _icon = "";
    private string _name = "";
    /// <summary>
    /// Cleared only by OnEnable, so the button stays off through the whole spin and after it.
    /// </summary>
    private bool _isClaimed;

    [Inject]
    private readonly ILootBoxSingleRewardPresenter _lootBoxPresenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Inject]
    private readonly IRoulettePresenter _roulettePresenter = null!;

    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Wired]
    internal CollectionContainer chancesViewContainer = null!;

    public string MainIcon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string LocalizationName
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public bool IsIdle => !_isClaimed;

    protected override void OnEnable()
    {
        SetClaimed(false);
        if ((_record = _lootBoxPresenter.RewardDto) is not { } record)
            return;
        MainIcon = record.IconPath;
        LocalizationName = record.LocalizationName;
        chancesViewContainer.SyncWithCollection(record.Chances);
    }

    public void ClaimReward() => Claim().Forget();

    /// <remarks>Both kinds of box are opened the same way, so a second press never opens a second box in mid-spin.</remarks>
    public async Task Claim()
    {
        if (_isClaimed || _record is not { } record)
            return;
        // Must come before the first await: a press that arrives while a step below is pending is
        // then turned away.
        SetClaimed(true);
        await _rewardPresenter.Claim(record);
        await _roulettePresenter.ShowLootBoxWithoutPreview(record.LootBoxId, _lootBoxPresenter.ViewState);
        // Serves details boxes too, whatever its name says, since both subclasses share this
        // method.
        await _openLootBoxPresenter.OpenLocomotiveLootBoxRewardWithoutPayment(record.LootBoxId);
    }

    private void SetClaimed(bool value)
    {
        _isClaimed = value;
        OnPropertyChanged(nameof(IsIdle));
    }
}

public sealed class LocomotiveLootBoxRewardViewModel : LootBoxRewardViewModelBase;

public sealed class DetailsLootBoxRewardViewModel : LootBoxRewardViewModelBase;

/// <summary>A granted locomotive: its name, type and capacity appear once its arrival scene has played.</summary>
public sealed class GrantedLocomotiveRewardViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private LocomotiveRewardDto? _record;
    private bool _isDataHidden;

    [Inject]
    private readonly ILocomotiveRewardPresenter _presenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    /// <summary>
    /// This and the five properties after it keep no copy: they read the current record and fall
    /// back to empty, default, false or zero without one.
    /// </summary>
    public string LocomotiveName => _record?.LocalizationLocomotiveKey ?? "";
    public string LocomotiveTypeName => _record?.LocalizationTypeKey ?? "";
    public Color ColorType => _record?.TypeColor ?? default;
    public bool IsDuplicate => _record?.IsDuplicate ?? false;
    public int Capacity => _record?.BaseCapacity ?? 0;
    public int MaxCapacity => _record?.MaxCapacity ?? 0;

    /// <summary>Follows the presenter's flag, which turns true once the arrival scene has ended: the layout shows the data then.</summary>
    public bool IsDataHidden
    {
        get => _isDataHidden;
        private set => SetField(ref _isDataHidden, value);
    }

    protected override void OnEnable()
    {
        _guard.Reset();
        _record = _presenter.RewardDto;
        // Set here as well as in Update, so the data of a new record doesn't show before the first
        // poll.
        IsDataHidden = _presenter.IsGrantAnimationRunning;
        // Replacing the record changes these six properties without running a setter, so each is
        // announced by hand. A new property that reads the record belongs in this list too.
        foreach (
            var name in new[]
            {
                nameof(LocomotiveName),
                nameof(LocomotiveTypeName),
                nameof(ColorType),
                nameof(IsDuplicate),
                nameof(Capacity),
                nameof(MaxCapacity),
            }
        )
            OnPropertyChanged(name);
    }

    protected override void Update() => IsDataHidden = _presenter.IsGrantAnimationRunning;

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            // Returning here still counts as a successful run, so the guard stays busy until the
            // next OnEnable.
            if (_record is not { } record)
                return;
            await _rewardPresenter.Claim(record);
            // This may enable the same view for another locomotive before it returns. OnEnable
            // then resets the guard, and the guard sees the newer set-up and leaves it free.
            await _rewardPresenter.ShowNextRewards();
        });
}
