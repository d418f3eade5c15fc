/*
 * Holds the faces that the reward popup switches between, each filled by its Setup. The claimable
 * ones share a base whose ClaimReward runs the face's own Collect through a guard. Their Setup
 * calls Prepare, which opens the guard again for the new reward. Collect then marks the face
 * claimed, plays an animation where there is one, and fires a popup event that asks for the next
 * reward or opens a loot box. The locomotive face stands apart: it has no claim and fires its
 * event from Setup.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Quarrin.RewardPopup;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Rewards.Popup;

/// <summary>One face of the reward popup. A press on its claim while one runs, or after one went through, waits for its next set-up.</summary>
public abstract class RewardFaceViewModel : BaseViewModelStateTemplate
{
    private readonly ClaimGuard _guard = new();
    private string _icon = "";
    private string _name = "";
    private int _count;
    private bool _isClaimed;

    public string RewardIcon
    {
        get => _icon;
        protected set => SetField(ref _icon, value);
    }

    public string RewardName
    {
        get => _name;
        protected set => SetField(ref _name, value);
    }

    public int RewardCount
    {
        get => _count;
        protected set
        {
            // CountText is computed from the count and has no setter of its own, so its change has
            // to be announced here.
            if (SetField(ref _count, value))
                OnPropertyChanged(nameof(CountText));
        }
    }

    /// <summary>
    /// N0 groups the digits by the current culture and drops decimals: 1500 reads "+1,500" in an
    /// English one.
    /// </summary>
    public virtual string CountText => $"+{_count:N0}";

    public bool IsClaimed
    {
        get => _isClaimed;
        protected set
        {
            if (SetField(ref _isClaimed, value))
                OnPropertyChanged(nameof(IsIdle));
        }
    }

    /// <summary>
    /// Computed from two sources, and announced only by the IsClaimed setter and by Prepare. A
    /// change in the guard alone does not reach the bindings.
    /// </summary>
    public bool IsIdle => !_isClaimed && !_guard.IsBusy;

    /// <summary>
    /// The guard is reset before the notification, because IsIdle reads it. The explicit
    /// notification is needed even though the IsClaimed setter has one: after a driver's collect
    /// IsClaimed is already false, so that setter would stay silent and the button would not learn
    /// that the guard is free.
    /// </summary>
    private protected void Prepare()
    {
        _guard.Reset();
        IsClaimed = false;
        OnPropertyChanged(nameof(IsIdle));
    }

    public void ClaimReward() => _guard.Run(Collect).Forget();

    private protected abstract Task Collect();
}

/// <summary>A currency: its picture and amount. The collect plays into the header, then the next reward shows.</summary>
public class CurrencyRewardViewModel : RewardFaceViewModel
{
    private string _headerIcon = "";
    private bool _isAnimationState;
    private CurrencyConfig? _currency;

    [Wired]
    internal Views.Currencies.CurrencyPanel _header = null!;

    [Wired]
    internal CurrencyRewardAnimations _animations = null!;

    public string HeaderRewardIcon
    {
        get => _headerIcon;
        private set => SetField(ref _headerIcon, value);
    }

    public bool IsAnimationState
    {
        get => _isAnimationState;
        private set => SetField(ref _isAnimationState, value);
    }

    public void Setup(CurrencyConfig currency, int amount, string icon)
    {
        _currency = currency;
        Prepare();
        IsAnimationState = false;
        HeaderRewardIcon = currency.IconPath;
        RewardIcon = icon;
        RewardName = currency.ResourceId;
        RewardCount = amount;
        _header.Reset();
    }

    private protected override async Task Collect()
    {
        // Before the first Setup there is no currency, and a claim then ends without marking the
        // face or asking for the next reward.
        if (_currency is not { } currency)
            return;
        IsClaimed = true;
        IsAnimationState = true;
        await _animations.PlayCollectAnimation(currency, RewardCount);
        // Reached only when the play has ended. If the play throws, no next reward is asked for
        // and IsClaimed stays true until the next Setup.
        RewardPopupEvents.ShowReward.Fire();
    }
}

/// <summary>Spare parts, which collect as a currency does.</summary>
public sealed class DetailsRewardViewModel : CurrencyRewardViewModel;

/// <summary>A resource: its picture, name and amount.</summary>
public sealed class ResourceRewardViewModel : RewardFaceViewModel
{
    public void Setup(ResourceConfig resource, int amount, string icon)
    {
        Prepare();
        RewardIcon = icon;
        RewardName = resource.ResourceId;
        RewardCount = amount;
    }

    private protected override Task Collect()
    {
        // Marked before the event: set afterwards, it could overwrite the fresh state if a
        // subscriber sets this face up again while the event fires.
        IsClaimed = true;
        RewardPopupEvents.ShowReward.Fire();
        return Task.CompletedTask;
    }
}

/// <summary>A locomotive: the face only starts its arrival once, which the locomotive claim view then follows.</summary>
public sealed class LocomotiveRewardViewModel : BaseViewModelStateTemplate
{
    private LocomotiveConfig? _locomotive;

    public void Setup(LocomotiveConfig locomotive)
    {
        // Setup can be repeated for a reward that is already shown, and the same id must not start
        // the arrival twice. On the first call the stored id is null, so the check lets it
        // through.
        if (_locomotive?.Id == locomotive.Id)
            return;
        _locomotive = locomotive;
        RewardPopupEvents.ShowGrantLocomotiveAnimation.Fire(locomotive);
    }

    /// <summary>
    /// Forgetting the locomotive lets the same one start its arrival again when the face is next
    /// enabled.
    /// </summary>
    protected override void OnDisable() => _locomotive = null;
}

/// <summary>A coin for a loot box: the box it buys in the player's region, with its chances; the claim opens that box.</summary>
public abstract class LootBoxCoinRewardViewModel : RewardFaceViewModel
{
    private CurrencyConfig? _coin;

    [Inject]
    private readonly ILootBoxesFeature _lootBoxesFeature = null!;

    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

    [Wired]
    internal CollectionContainer _chances = null!;

    public string PackIcon => RewardIcon;

    public void Setup(CurrencyConfig coin, int amount, string icon)
    {
        _coin = coin;
        Prepare();
        RewardIcon = icon;
        // PackIcon only mirrors RewardIcon, whose setter announces its own name alone, so bindings
        // to PackIcon are told here.
        OnPropertyChanged(nameof(PackIcon));
        RewardCount = amount;
        // The coin, icon and amount are set before this lookup, so the claim works even when the
        // region has no box for the coin; the name and chances are then left untouched.
        if (_lootBoxesFeature.GetLootBoxBasedOnCurrency(coin, _readModel.Regions.LastRegion) is not { } lootBox)
            return;
        RewardName = lootBox.LocalizationName;
        _chances.SyncWithCollection(
            lootBox.ChancesData.Select(line => new ChancesDataDto(line.Type, line.Value, line.Color)).ToList()
        );
    }

    private protected abstract CustomEvent<CurrencyConfig, string> OpenEvent { get; }

    /// <summary>
    /// Unlike the other claims, this one does not fire ShowReward; what follows is up to the
    /// subscribers of OpenEvent.
    /// </summary>
    private protected override Task Collect()
    {
        if (_coin is { } coin)
        {
            IsClaimed = true;
            OpenEvent.Fire(coin, "reward_popup");
        }
        return Task.CompletedTask;
    }
}

/// <summary>
/// Chosen by RewardViewModel for the base, premium and supreme loot box coins; it differs from its
/// base only in the event that a claim fires.
/// </summary>
public sealed class LootBoxLocomotiveRewardViewModel : LootBoxCoinRewardViewModel
{
    private protected override CustomEvent<CurrencyConfig, string> OpenEvent => RewardPopupEvents.OpenLocomotiveLootBoxForCoin;
}

/// <summary>
/// Chosen for the small and big details coins, with its own open event as the sole difference.
/// </summary>
public sealed class LootBoxDetailsRewardViewModel : LootBoxCoinRewardViewModel
{
    private protected override CustomEvent<CurrencyConfig, string> OpenEvent => RewardPopupEvents.OpenDetailsLootBoxForCoin;
}

/// <summary>A driver slot for good: the hire plays, then the next reward shows.</summary>
public sealed class PermanentDriverRewardViewModel : RewardFaceViewModel
{
    [Wired]
    internal DriverRewardAnimation _animation = null!;

    public void Setup(int amount, string icon)
    {
        Prepare();
        RewardIcon = icon;
        RewardCount = amount;
    }

    private protected override async Task Collect()
    {
        IsClaimed = true;
        try
        {
            await _animation.PlayCollectAnimation();
            RewardPopupEvents.ShowReward.Fire();
        }
        finally
        {
            // Runs after the event and also when the play throws. It does not free the claim by
            // itself, since IsIdle needs the guard free as well.
            IsClaimed = false;
        }
    }
}

/// <summary>A driver for a while: who, and for how long.</summary>
public sealed class RentDriverRewardViewModel : RewardFaceViewModel
{
    private TimeSpan _rentTime;

    [Wired]
    internal DriverRewardAnimation _animation = null!;

    public TimeSpan RentTime
    {
        get => _rentTime;
        private set
        {
            _rentTime = value;
            OnPropertyChanged();
            OnPropertyChanged(nameof(CountText));
        }
    }

    /// <summary>
    /// Days, then hours and minutes, with seconds cut off: 93600 seconds reads "1d 02:00" and 90
    /// seconds "0d 00:01".
    /// </summary>
    public override string CountText => RentTime.ToString(@"d\d\ hh\:mm", null);

    public void Setup(IRewardConfig config, int timerSeconds)
    {
        Prepare();
        RentTime = TimeSpan.FromSeconds(timerSeconds);
        RewardIcon = config.Icon;
        RewardName = config.LocalizationNameId;
    }

    private protected override async Task Collect()
    {
        IsClaimed = true;
        try
        {
            await _animation.PlayCollectAnimation();
            RewardPopupEvents.ShowReward.Fire();
        }
        finally
        {
            IsClaimed = false;
        }
    }
}
