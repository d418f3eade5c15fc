using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Hires and dismisses temporary drivers. For use inside a command only.</summary>
public static class StoreExtensions
{
    /// <summary>Hiring the next driver of a pack ends the previous one.</summary>
    public static void ClaimTemporaryDriver(this CommandContext context, TemporaryDriverProductConfig config)
    {
        var previous = context
            .Config.Get<TemporaryDriverProductConfig>()
            .FirstOrDefault(other => other.Pack == config.Pack && other.Position == config.Position - 1);
        if (previous is not null)
            context.ResetTemporaryDriverIfItActivated(previous);
        context.ActivateTemporaryDriver(config);
    }

    public static void ActivateTemporaryDriver(this CommandContext context, TemporaryDriverProductConfig config)
    {
        // Checked before the wallet is credited: a driver without a timer would stay for good.
        var duration =
            config.Reward.WillBeAvailableForTime
            ?? throw new InvalidOperationException($"The reward of {config.Id} has no duration");
        context.Wallet.AddCurrency(config.Reward.Id, config.Reward.Amount ?? 0);
        context.TimerService.SetupTimer(config.TimerId, Constants.TimersSource.TemporaryProduct, duration);
        context.StartReload(config, Constants.TimersSource.TemporaryProduct);
    }

    public static void ResetTemporaryDriverIfItActivated(this CommandContext context, TemporaryDriverProductConfig config)
    {
        if (!context.TimerService.HasTimer(config.TimerId))
            return;
        context.TimerService.DeleteTimer(config.TimerId);
        context.Wallet.RemoveCurrency(config.Reward.Id, config.Reward.Amount ?? 0);
        context.ResetReload(config);
    }
}
