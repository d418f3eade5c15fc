/*
 * Grants reward data in three passes: countables by the type of their configuration row, then new
 * timers, then timer removals. The methods of both interfaces meet in Grant and differ only in
 * overLimit, which lifts the storage check for resources. An unknown id is logged and skipped, so
 * the parts after it are still granted.
 */
using Quarrin.Adapters.Production;
using Quarrin.GameLogicLayer.Features.Storage;
using Quarrin.Locomotives;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.RewardFeature.Impl;

/// <summary>Puts reward data into the saved state. Showing, reporting and saving it are up to the caller.</summary>
public sealed class RewardFeature(
    IConfigService configService,
    ILocomotivesFeature locomotives,
    ITimerService timerService,
    IStorageAdapter storageAdapter,
    IStorageDataProviderTemporary storageDataProvider,
    ICommandsProcessor commandsProcessor
) : IRewardFeature, IMissingResourceRewardFeature
{
    public Task GrantReward(IRewardData reward) => Grant(reward, overLimit: false);

    /// <summary>
    /// A missing row, or one that is not reward data, is passed over silently: the task completes
    /// and nothing is granted.
    /// </summary>
    public Task GrantReward(string configId) =>
        configService.Get<BaseConfigData>(configId) is IRewardData reward ? GrantReward(reward) : Task.CompletedTask;

    public Task GrantRewardOverLimit(IRewardData reward) => Grant(reward, overLimit: true);

    private async Task Grant(IRewardData reward, bool overLimit)
    {
        foreach (var (id, amount) in reward.Countable)
            await GrantCountable(id, amount, overLimit);
        foreach (var id in reward.AddTimers)
        {
            if (!timerService.TrySetupTimer(configService, id))
                Log.Error($"TimerConfig {id} not found");
        }
        // Removals run last, so a timer listed in both AddTimers and RemoveTimers ends up deleted.
        foreach (var id in reward.RemoveTimers)
            timerService.DeleteTimer(id);
    }

    private async Task GrantCountable(string id, int amount, bool overLimit)
    {
        switch (configService.Get<BaseConfigData>(id))
        {
            case CurrencyConfig:
                // The enclosing namespace Quarrin.RewardFeature decides which command this is, not
                // the data layer's twin of the same name.
                await commandsProcessor.Execute(new AddCurrencyCommand(id, amount));
                break;
            case ResourceConfig:
                // Asked just before each addition, for the full amount: a resource that does not
                // fit is left out whole, not cut down to the room left.
                if (overLimit || storageAdapter.HasEnoughSpace(amount))
                    await storageDataProvider.AddResource(id, amount);
                break;
            case LocomotiveConfig locomotive:
                await locomotives.AddLocomotives(locomotive, amount, 0);
                break;
            default:
                Log.Error($"Unknown reward type {id}");
                break;
        }
    }
}
