/*
 * Looks up each countable id in the configuration and lets the type of the row decide the grant:
 * currencies and resources go through commands, locomotives to their own provider. Timers go to
 * the timer service by id. The caller works out beforehand whether a resource fits. An unknown
 * countable or timer is logged and skipped, so the rest of the pack still goes through, whereas a
 * missing or unsuitable pack throws.
 */
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Grants the single parts of a reward pack by the kind of row that their id names.</summary>
public sealed class RewardDataProvider(
    IConfigService configService,
    ITimerService timerService,
    ICommandsProcessor commandsProcessor,
    ILocomotiveDataProvider locomotiveDataProvider
) : IRewardDataProvider
{
    /// <summary>
    /// Narrows the interface's nullable result: a missing row and a row of another kind both throw,
    /// so callers get a pack or an exception.
    /// </summary>
    public IRewardFeatureData GetRewardData(string configId) =>
        configService.Get<BaseConfigData>(configId) switch
        {
            IRewardFeatureData reward => reward,
            null => throw new InvalidOperationException($"Not found config {configId} not found"),
            _ => throw new InvalidOperationException($"Config {configId} does not implement IRewardFeatureData"),
        };

    public async Task AddCountableAsync(string configId, int amount, bool overLimit, bool canAddResourceToStorage)
    {
        switch (configService.Get<BaseConfigData>(configId))
        {
            case CurrencyConfig:
                await commandsProcessor.Execute(new AddCurrencyCommand(configId, amount));
                break;
            case ResourceConfig:
                // Either flag is enough. Without one the whole amount is dropped without a log
                // entry; currencies and locomotives ignore both flags.
                if (overLimit || canAddResourceToStorage)
                    await commandsProcessor.Execute(new AddResourceCommand(configId, amount));
                break;
            case LocomotiveConfig:
                await locomotiveDataProvider.AddLocomotiveAsync(configId, amount, 0);
                break;
            default:
                Log.Error($"Unknown reward type {configId}");
                break;
        }
    }

    public Task AddTimer(string configId)
    {
        if (!timerService.TrySetupTimer(configService, configId))
            Log.Error($"TimerConfig {configId} not found");
        return Task.CompletedTask;
    }

    public Task RemoveTimer(string configId)
    {
        timerService.DeleteTimer(configId);
        return Task.CompletedTask;
    }
}
