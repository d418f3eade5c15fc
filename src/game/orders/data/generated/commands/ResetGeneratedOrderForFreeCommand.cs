using Quarrin.Model;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Replaces a generated order for nothing, and starts the cooldown of the free reset.</summary>
public sealed class ResetGeneratedOrderForFreeCommand(string orderId)
    : ResetGeneratedOrderCommand(
        orderId,
        GeneratedOrderTimerService.FreeTimer,
        Constants.MetaConfigs.GeneratedOrderFreeResetCooldown,
        "free"
    );
