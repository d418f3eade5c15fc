/*
 * Shows a single currency, details or resource reward and plays its collection into a counter. On
 * enable the popup picks a state view by the record's type, activates that view alone and sets it
 * up. Setup copies the record into the bound properties and has the counter show the current
 * balance. Claim then collects the record, counts the counter up and asks for the next reward, in
 * that order, so the balance must be shown before the claim changes the wallet.
 */
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The popup of one currency, details or resource reward: it shows the state view that fits the record.</summary>
public sealed class SingleCountableRewardViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ISingleRewardPresenter _presenter = null!;

    [Wired]
    internal SingleCurrencyRewardViewModel _currency = null!;

    [Wired]
    internal SingleDetailsRewardViewModel _details = null!;

    [Wired]
    internal SingleResourceRewardViewModel _resource = null!;

    protected override void OnEnable()
    {
        SingleCountableStateViewModel? state = _presenter.RewardDto switch
        {
            CurrencySingleRewardDto => _currency,
            DetailsSingleRewardDto => _details,
            ResourceSingleRewardDto => _resource,
            _ => null,
        };
        // A missing record or one of another type leaves the three views as they were.
        if (state is null)
            return;
        // The node is activated before Setup fills it, and the other two are switched off so that
        // one kind shows at a time.
        foreach (var other in new SingleCountableStateViewModel[] { _currency, _details, _resource })
            other.Node.SetActive(other == state);
        state.Setup(_presenter.RewardDto!);
    }
}

/// <summary>One kind of single reward: its picture and amount, and a claim that collects it into the counter.</summary>
public abstract class SingleCountableStateViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private SingleCountableRewardDto? _record;
    private string _mainIcon = "";
    private string _currencyIcon = "";
    private int _amount;
    private bool _isAnimationState;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Wired]
    internal RewardCounter _counter = null!;

    /// <summary>The reward's picture, from which the icons fly.</summary>
    [Wired]
    internal Node _from = null!;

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

    public int CurrencyAmount
    {
        get => _amount;
        private set
        {
            // AmountText is built from this number, so its change is raised here too.
            if (SetField(ref _amount, value))
                OnPropertyChanged(nameof(AmountText));
        }
    }

    public string AmountText => $"+{_amount:N0}";

    public bool IsAnimationState
    {
        get => _isAnimationState;
        // Set when a claim starts and cleared by Setup alone, so the view does not turn idle again
        // between the claim's end and the next reward.
        private set
        {
            if (SetField(ref _isAnimationState, value))
                OnPropertyChanged(nameof(IsIdle));
        }
    }

    public bool IsIdle => !_isAnimationState;

    public virtual void Setup(SingleCountableRewardDto record)
    {
        _record = record;
        MainIcon = record.MainIconPath;
        CurrencyIcon = record.CountableIconPath;
        CurrencyAmount = record.CountableAmount;
        IsAnimationState = false;
        // Without the reset, a claim made for the previous record would keep this one from being
        // claimed.
        _guard.Reset();
        // Reads the wallet before the reward is claimed. With 500 held and a reward of 200, the
        // counter starts at 500 and Collect takes it to 700.
        _counter.Show(record.RewardId, record.CountableIconPath);
    }

    public void ClaimReward() => Claim().Forget();

    /// <remarks>The counter keeps its amount while the wallet changes under it, and counts up only as the icons land.</remarks>
    public Task Claim() =>
        _guard.Run(async () =>
        {
            if (_record is not { } record)
                return;
            IsAnimationState = true;
            // Awaited before the animation, so a claim that throws plays no icons and does not
            // move on to the next reward.
            await _rewardPresenter.Claim(record);
            await _counter.Collect(_from, record.CountableIconPath, CurrencyAmount);
            await _rewardPresenter.ShowNextRewards();
        });
}

public sealed class SingleCurrencyRewardViewModel : SingleCountableStateViewModel;

public sealed class SingleDetailsRewardViewModel : SingleCountableStateViewModel;

public sealed class SingleResourceRewardViewModel : SingleCountableStateViewModel
{
    private string _background = "";

    public string ResourceBgIcon
    {
        get => _background;
        private set => SetField(ref _background, value);
    }

    public override void Setup(SingleCountableRewardDto record)
    {
        // The background belongs to resource records alone; for another type it becomes empty, so
        // an earlier resource's picture does not linger.
        ResourceBgIcon = (record as ResourceSingleRewardDto)?.ResourceBgIcon ?? "";
        base.Setup(record);
    }
}
