using Quarrin.Model;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Replaces a generated order after a rewarded ad, and starts the cooldown of the ad reset.</summary>
public sealed class ResetGeneratedOrderForAdsCommand(string orderId)
    : ResetGeneratedOrderCommand(
        orderId,
        GeneratedOrderTimerService.AdsTimer,
        Constants.MetaConfigs.GeneratedOrderAdsResetCooldown,
        "ads"
    );
