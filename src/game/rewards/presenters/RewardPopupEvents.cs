/*
 * Gives the reward popup and the loot-box screens one shared set of events, so that a sender and a
 * listener need no reference to each other. Each event is created once and cannot be replaced, so
 * all code in the process uses the same instance.
 */
using Quarrin.CustomEvents;
using Quarrin.Model.Configs;

namespace Quarrin.RewardPopup;

/// <summary>What the reward popup and the loot-box screens ask for.</summary>
public static class RewardPopupEvents
{
    public static CustomEvent ShowReward { get; } = new();
    public static CustomEvent<LocomotiveConfig> ShowGrantLocomotiveAnimation { get; } = new();
    public static CustomEvent<CurrencyConfig, string> OpenLocomotiveLootBoxForCoin { get; } = new();
    public static CustomEvent<CurrencyConfig, string> OpenDetailsLootBoxForCoin { get; } = new();
    public static CustomEvent ClickClaimLocomotiveReward { get; } = new();
    public static CustomEvent ClickClaimRolledDetailLootBoxReward { get; } = new();
    public static CustomEvent ClickClaimRolledLocomotiveLootBoxReward { get; } = new();
}
