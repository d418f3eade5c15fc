using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.Views.Currencies;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The popup of one currency, details or resource reward: it shows the state view that fits the record.</summary>
public sealed class SingleCountableRewardViewModel : StatefulWidget<SingleCountableRewardDto>
{
    [Inject]
    private readonly ISingleRewardPresenter _presenter = null!;

    protected override void OnEnable()
    {
        if (_presenter.RewardDto is { } record)
            SetModel(record);
    }

    public override void UpdateModel()
    {
        switch (Model)
        {
            case CurrencySingleRewardDto:
                SelectState<SingleCurrencyRewardViewModel>(state => state.Setup(Model));
                break;
            case DetailsSingleRewardDto:
                SelectState<SingleDetailsRewardViewModel>(state => state.Setup(Model));
                break;
            case ResourceSingleRewardDto:
                SelectState<SingleResourceRewardViewModel>(state => state.Setup(Model));
                break;
        }
    }
}

/// <summary>
/// One kind of single reward: its picture and amount, and a claim that collects it. The counters on screen keep their amount
/// while the wallet changes under them, and count up only as the collect plays.
/// </summary>
public abstract class SingleCountableStateViewModel : BaseViewModelStateTemplate
{
    private int _amount;
    private bool _isClaimed;
    private bool _isAnimationState;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Inject]
    private protected readonly ICountablesPresenter _countablesPresenter = null!;

    private protected SingleCountableRewardDto? Record { get; private set; }

    public int CurrencyAmount
    {
        get => _amount;
        private set
        {
            if (SetField(ref _amount, value))
                OnPropertyChanged(nameof(AmountText));
        }
    }

    public string AmountText => $"+{_amount:N0}";

    public bool IsAnimationState
    {
        get => _isAnimationState;
        private set
        {
            if (SetField(ref _isAnimationState, value))
                OnPropertyChanged(nameof(IsIdle));
        }
    }

    public bool IsIdle => !_isAnimationState;

    public void Setup(SingleCountableRewardDto record)
    {
        Record = record;
        CurrencyAmount = record.CountableAmount;
        _isClaimed = false;
        IsAnimationState = false;
        Show(record);
    }

    private protected abstract void Show(SingleCountableRewardDto record);

    private protected abstract Task PlayCollectAnimation(SingleCountableRewardDto record);

    public void ClaimReward() => Claim().Forget();

    /// <remarks>
    /// A claim is made once per set-up, even when it fails, so the record is never claimed twice. The lock is let go however the
    /// claim ends, or the counter would stay frozen for good.
    /// </remarks>
    public async Task Claim()
    {
        if (_isClaimed || Record is not { } record)
            return;
        _isClaimed = true;
        IsAnimationState = true;
        _countablesPresenter.LockCountable(record.RewardId);
        try
        {
            await _rewardPresenter.Claim(record);
            await PlayCollectAnimation(record);
        }
        finally
        {
            _countablesPresenter.UnlockCountable(record.RewardId);
        }
        await _rewardPresenter.ShowNextRewards();
    }
}

/// <summary>A wallet currency, which flies into its counter in the header.</summary>
public abstract class SingleCurrencyStateViewModel : SingleCountableStateViewModel
{
    private string _mainIcon = "";
    private string _currencyIcon = "";

    [Wired]
    internal CurrencyPanel _currencyPanel = null!;

    [Wired]
    internal CurrencyAnimation _animation = null!;

    public string MainIcon
    {
        get => _mainIcon;
        private set => SetField(ref _mainIcon, value);
    }

    public string CurrencyIcon
    {
        get => _currencyIcon;
        private set => SetField(ref _currencyIcon, value);
    }

    private protected override void Show(SingleCountableRewardDto record)
    {
        MainIcon = record.MainIconPath;
        CurrencyIcon = record.CountableIconPath;
        _currencyPanel.Reset();
    }

    private protected override Task PlayCollectAnimation(SingleCountableRewardDto record) =>
        _animation.PlayCollectAnimation(record.RewardId, record.CountableAmount);
}

public sealed class SingleCurrencyRewardViewModel : SingleCurrencyStateViewModel;

/// <summary>Spare parts, which fly into the header of the four rarities.</summary>
public sealed class SingleDetailsRewardViewModel : SingleCurrencyStateViewModel;

/// <summary>A resource, which flies to the storage's mark; the popup has no header for it.</summary>
public sealed class SingleResourceRewardViewModel : SingleCountableStateViewModel
{
    private string _icon = "";
    private string _background = "";

    [Wired]
    internal ResourceAnimation _animation = null!;

    public string ResourceIcon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string ResourceBgIcon
    {
        get => _background;
        private set => SetField(ref _background, value);
    }

    private protected override void Show(SingleCountableRewardDto record)
    {
        ResourceBgIcon = (record as ResourceSingleRewardDto)?.ResourceBgIcon ?? "";
        ResourceIcon = record.MainIconPath;
    }

    private protected override Task PlayCollectAnimation(SingleCountableRewardDto record) =>
        record is ResourceSingleRewardDto resource ? _animation.PlayCollectAnimation(resource) : Task.CompletedTask;
}
