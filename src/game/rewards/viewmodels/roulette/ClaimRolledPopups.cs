using Quarrin.Presenters.Rewards;
using Quarrin.RewardPopup;
using Quarrin.UiLibrary.Animations;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.Views.Currencies;
using Quarrin.Views.ViewModels.DailyRewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>
/// What a loot box just gave in spare parts. Collecting flies the parts into their counter at the top, counts it up, and
/// moves on; a second press is ignored until the popup shows again.
/// </summary>
public abstract class ClaimRolledDetailPopupBase : ViewModelBehaviour
{
    private static readonly string[] HeaderCurrencies = ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"];

    [Inject]
    private readonly ICountablesPresenter _countablePresenter = null!;

    [Inject]
    private protected readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Wired]
    internal ClaimPopupCurrencyHeaderPanel _headerPanel = null!;

    [Wired]
    internal ClaimRolledDetailPopupAnimations _animations = null!;

    private string _detailIcon = "";
    private string _detailIconBig = "";
    private string _headerRewardIcon = "";
    private int _detailCount;
    private bool _isAnimationState;
    private bool _isClaimed;

    public string DetailIcon
    {
        get => _detailIcon;
        private set => SetField(ref _detailIcon, value);
    }

    public string DetailIconBig
    {
        get => _detailIconBig;
        private set => SetField(ref _detailIconBig, value);
    }

    public string HeaderRewardIcon
    {
        get => _headerRewardIcon;
        private set => SetField(ref _headerRewardIcon, value);
    }

    public int DetailCount
    {
        get => _detailCount;
        private set => SetField(ref _detailCount, value);
    }

    public bool IsAnimationState
    {
        get => _isAnimationState;
        internal set
        {
            if (SetField(ref _isAnimationState, value))
                OnPropertyChanged(nameof(IsIdle));
        }
    }

    public bool IsIdle => !_isClaimed && !_isAnimationState;

    protected override void OnEnable()
    {
        SetClaimed(false);
        var item = _openLootBoxPresenter.GetLastGrantedItem();
        var countable = _countablePresenter.GetCountable(item.RewardId);
        IsAnimationState = false;
        DetailIcon = HeaderRewardIcon = countable.IconPath;
        DetailIconBig = countable.BgIconPath;
        DetailCount = item.Amount;
        _headerPanel.SetData(HeaderCurrencies);
        // The wallet already holds the parts: their counter stays where it stood until the collect lands them. Each counter is
        // set afresh, so that none keeps what an earlier popup held it at.
        foreach (var id in HeaderCurrencies)
            if (_headerPanel.TryGetElementTemplate(id, out var element))
                element.Hold(_countablePresenter.GetCountable(id).Amount - (id == countable.Id ? item.Amount : 0));
        _animations.HideBG.Reset();
    }

    public void Collect() => CollectAsync().Forget();

    public async Task CollectAsync()
    {
        if (_isClaimed)
            return;
        SetClaimed(true);
        var item = _openLootBoxPresenter.GetLastGrantedItem();
        var countable = _countablePresenter.GetCountable(item.RewardId);
        if (_headerPanel.TryGetElementTemplate(countable.Id, out var element))
            await _animations.StartCollectAnimation(element, countable.Amount - item.Amount, countable.Amount);
        await MoveOn();
    }

    private protected abstract Task MoveOn();

    private protected void SetClaimed(bool value)
    {
        _isClaimed = value;
        OnPropertyChanged(nameof(IsIdle));
    }
}

/// <summary>The parts rolled from a loot box that was a reward: collecting returns to where it was opened, then the next reward.</summary>
public sealed class ClaimRolledDetailPopup : ClaimRolledDetailPopupBase
{
    [Inject]
    private readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    private protected override async Task MoveOn()
    {
        await _showProcessPresenter.CollectRolledLootBoxItemReward();
        SetClaimed(false);
        await _rewardPresenter.ShowNextRewards();
    }
}

/// <summary>The parts rolled from a bought loot box: collecting hands on to the reward popups' flow, which steps back.</summary>
public sealed class ClaimDetailPopup : ClaimRolledDetailPopupBase
{
    private protected override Task MoveOn()
    {
        RewardPopupEvents.ClickClaimRolledDetailLootBoxReward.Fire();
        return Task.CompletedTask;
    }
}

/// <summary>The parts' collect: the icons fly to their counter, which then counts up from what it held before.</summary>
public sealed class ClaimRolledDetailPopupAnimations : BaseAnimationViewModel<ClaimRolledDetailPopupBase>
{
    [Wired]
    internal float animationEndDelay = 1;

    [Wired]
    internal float animationHideDelay = 0.6f;

    [Wired]
    internal RewardVFXService vfx = null!;

    /// <summary>Set once the count starts: the popup's background goes.</summary>
    public BindableTrigger HideBG { get; } = new();

    public async Task StartCollectAnimation(CurrencyElementTemplate element, BigInteger oldValue, BigInteger newValue)
    {
        ViewModel.IsAnimationState = true;
        element.ShowValue(oldValue);
        await Wait.Seconds(animationHideDelay);
        await vfx.PlayTranslateAnimation(ViewModel.HeaderRewardIcon, element.VfxTargetPosition.Position);
        element.PlayAnimation(oldValue, newValue);
        HideBG.Set();
        await Wait.Seconds(animationEndDelay);
    }
}

/// <summary>Flies reward icons from a point of the popup to where they are collected.</summary>
public sealed class RewardVFXService : Component
{
    [Wired]
    internal Node startVFXPosition = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    public Task PlayTranslateAnimation(string iconPath, Vector3 target) =>
        _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            iconPath,
            startVFXPosition.Position,
            target,
            CancellationToken.None
        );
}

/// <summary>The locomotive that a loot box just gave, always marked new; collecting moves on, once.</summary>
public abstract class ClaimRolledLocomotivePopupBase : ViewModelBehaviour
{
    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Inject]
    private readonly IRoulettePresenter _roulettePresenter = null!;

    private bool _isRunCollect;
    private RouletteLocomotiveItemDto? _item;

    public bool IsNew => true;
    public int BaseCapacity => _item?.StartCapacity ?? 0;
    public int MaxCapacity => _item?.MaxCapacity ?? 0;
    public string LocomotiveLocalizationKey => _item?.LocalizationKey ?? "";
    public string TypeLocalizationKey => _item?.TypeLocalizationKey ?? "";
    public Color ColorType => _item?.Color ?? default;
    public string Icon => _item?.IconPath ?? "";
    public bool IsIdle => !_isRunCollect;

    protected override void OnEnable()
    {
        SetRunning(false);
        _item = _roulettePresenter.GetLocomotiveItem(_openLootBoxPresenter.GetLastGrantedItem().Id);
        foreach (
            var name in new[]
            {
                nameof(IsNew),
                nameof(BaseCapacity),
                nameof(MaxCapacity),
                nameof(LocomotiveLocalizationKey),
                nameof(TypeLocalizationKey),
                nameof(ColorType),
                nameof(Icon),
            }
        )
            OnPropertyChanged(name);
    }

    public void Collect() => CollectAsync().Forget();

    public async Task CollectAsync()
    {
        if (_isRunCollect)
            return;
        SetRunning(true);
        await MoveOn();
    }

    private protected abstract Task MoveOn();

    private protected void SetRunning(bool value)
    {
        _isRunCollect = value;
        OnPropertyChanged(nameof(IsIdle));
    }
}

/// <summary>The locomotive rolled from a loot box that was a reward: collecting returns, then the next reward.</summary>
public sealed class ClaimRolledLocomotivePopup : ClaimRolledLocomotivePopupBase
{
    [Inject]
    private readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    private protected override async Task MoveOn()
    {
        await _showProcessPresenter.CollectRolledLootBoxItemReward();
        SetRunning(false);
        await _rewardPresenter.ShowNextRewards();
    }
}

/// <summary>The locomotive rolled from a bought loot box: closing hands on to the reward popups' flow, which steps back.</summary>
public sealed class ClaimTrainPopup : ClaimRolledLocomotivePopupBase
{
    private protected override Task MoveOn()
    {
        RewardPopupEvents.ClickClaimRolledLocomotiveLootBoxReward.Fire();
        return Task.CompletedTask;
    }
}
