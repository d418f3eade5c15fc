/*
 * Shows one granted reward on a popup face and runs its claim. Setup resets the claim state, then
 * fills in the picture, name and amount, and keeps the config row if it is a currency. Claim uses
 * that kept currency to choose between opening a loot box and fading on to the next reward, so
 * Setup has to come first.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.RewardPopup;
using Quarrin.UiContext.Impl;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>One face of the reward popup: the picture, name and amount of a currency, resource, loot-box coin or driver.</summary>
public sealed class RewardFaceViewModel : ViewModelBehaviour
{
    private const float HideSeconds = 0.4f;

    private readonly ClaimGuard _guard = new();
    private string _icon = "";
    private string _name = "";
    private string _count = "";
    private bool _isClaimed;
    /// <summary>
    /// Null when the reward's row is not a currency; Claim then takes the fading path.
    /// </summary>
    private CurrencyConfig? _coin;

    [Inject]
    private readonly ILootBoxesFeature _lootBoxesFeature = null!;

    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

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

    public string RewardCount
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public bool IsClaimed
    {
        get => _isClaimed;
        private set
        {
            if (SetField(ref _isClaimed, value))
                OnPropertyChanged(nameof(IsIdle));
        }
    }

    /// <summary>
    /// Derived from IsClaimed, whose setter therefore raises the change for both.
    /// </summary>
    public bool IsIdle => !_isClaimed;

    public void Setup(RewardDto reward, BaseConfigData row)
    {
        _guard.Reset();
        IsClaimed = false;
        RewardIcon = reward.Config.Icon;
        RewardName = reward.Config.LocalizationNameId;
        // A temporary reward shows its time in place of an amount: 90000 seconds gives "1d 01:00".
        // Seconds are dropped, and an amount of 25 gives "+25".
        RewardCount = reward.IsTemporary
            ? TimeSpan.FromSeconds(reward.TimerValueInSeconds).ToString(@"d\d\ hh\:mm", null)
            : $"+{reward.Amount:N0}";
        _coin = row as CurrencyConfig;
        // A currency tied to a loot box for the player's last region is shown under the box's
        // name, replacing the name set above.
        if (_coin is { } coin && _lootBoxesFeature.GetLootBoxBasedOnCurrency(coin, _readModel.Regions.LastRegion) is { } lootBox)
            RewardName = lootBox.LocalizationName;
    }

    public void ClaimReward() => Claim().Forget();

    /// <remarks>A loot-box coin opens its box; anything else fades and shows the next reward.</remarks>
    public Task Claim() =>
        _guard.Run(async () =>
        {
            IsClaimed = true;
            if (_coin is { } coin && IsLootBoxCoin(coin.Id))
            {
                var open = IsDetailsCoin(coin.Id)
                    ? RewardPopupEvents.OpenDetailsLootBoxForCoin
                    : RewardPopupEvents.OpenLocomotiveLootBoxForCoin;
                open.Fire(coin, "reward_popup");
                // Leaves without asking for the next reward; IsClaimed stays true until the next
                // Setup.
                return;
            }
            await Wait.Seconds(HideSeconds);
            RewardPopupEvents.ShowReward.Fire();
        });

    private static bool IsDetailsCoin(string id) => id is "SmallDetailsLootBoxCoin" or "BigDetailsLootBoxCoin";

    /// <summary>
    /// These ids match the ones by which RewardViewModel picks the loot-box face. A coin added
    /// there alone would show on that face, yet its claim would fade and not open a box.
    /// </summary>
    private static bool IsLootBoxCoin(string id) =>
        IsDetailsCoin(id) || id is "BaseLootBoxCoin" or "PremiumLootBoxCoin" or "SupremeLootBoxCoin";
}
