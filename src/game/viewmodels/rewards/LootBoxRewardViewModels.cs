/*
 * Drives two reward views, a loot box to open and a granted locomotive. In both, OnEnable resets
 * the ClaimGuard and takes the current record from a presenter, and ClaimReward starts the guarded
 * Claim without waiting for it. Claim grants the reward first and only then moves on, to the roll
 * for a loot box or to the next rewards for a locomotive. After a successful claim the guard stays
 * shut until the view is enabled again.
 */
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>A loot box to open: its picture, name and chances. Opening claims it and rolls it; the rolled item's popup moves on.</summary>
public sealed class LootBoxRewardViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private LootBoxSingleRewardDto? _record;
    private string _icon = "";
    private string _name = "";
    private string _chances = "";

    [Inject]
    private readonly ILootBoxSingleRewardPresenter _lootBoxPresenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Inject]
    private readonly IRoulettePresenter _roulettePresenter = null!;

    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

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

    /// <summary>One line a rarity, in the rarity's colour.</summary>
    public string Chances
    {
        get => _chances;
        private set => SetField(ref _chances, value);
    }

    /// <summary>
    /// Computed from the guard, which raises no notices, so OnEnable and Claim raise one after the
    /// guard's state has changed.
    /// </summary>
    public bool IsIdle => !_guard.IsBusy;

    protected override void OnEnable()
    {
        _guard.Reset();
        OnPropertyChanged(nameof(IsIdle));
        // Without a record the picture and texts keep their earlier values, and Claim will call no
        // presenter.
        if ((_record = _lootBoxPresenter.RewardDto) is not { } record)
            return;
        MainIcon = record.IconPath;
        LocalizationName = record.LocalizationName;
        // At most one decimal is kept: 12.54 shows as 12.5% and 3 as 3%, with the decimal mark of
        // the current culture.
        Chances = string.Join(
            "<br>",
            record.Chances.Select(line => $"<color=#{Hex(line.Color)}>{line.Rarity}</color>  {line.Chance:0.#}%")
        );
    }

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            // The guard is already running when this action starts, so the view now reads IsIdle
            // as false. Raised before Run, the notice would still give true.
            OnPropertyChanged(nameof(IsIdle));
            if (_record is not { } record)
                return;
            // The grant comes before the roll: if it throws, neither call below is made and the
            // guard lets the player press again.
            await _rewardPresenter.Claim(record);
            await _roulettePresenter.ShowLootBoxWithoutPreview(record.LootBoxId, _lootBoxPresenter.ViewState);
            await _openLootBoxPresenter.OpenLocomotiveLootBoxRewardWithoutPayment(record.LootBoxId);
        });

    /// <summary>
    /// Writes red, green, blue and alpha as two hex digits each, cutting fractions off: 1, 0.5, 0
    /// and 1 give FF7F00FF, since 127.5 becomes 127. It relies on channels between 0 and 1.
    /// </summary>
    private static string Hex(Color color) =>
        $"{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}{(int)(color.A * 255):X2}";
}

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
    /// These six read straight from the record, with an empty, zero or false value while there is
    /// none. They have no setter to raise a notice, so OnEnable raises one for each by name; a
    /// property added here must join that list.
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
        // Set here as well as in Update, so the view need not wait for the first Update to get the
        // right state.
        IsDataHidden = _presenter.IsGrantAnimationRunning;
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
            if (_record is not { } record)
                return;
            await _rewardPresenter.Claim(record);
            // Reached only when the grant has gone through, so a claim that throws does not skip
            // this reward.
            await _rewardPresenter.ShowNextRewards();
        });
}
