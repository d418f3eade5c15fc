/*
 * Puts the six injected services into a new CommandContext on each call; the record is fresh, but
 * the services in it are the same instances every time.
 */
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Tolvek.Core.Commands;

/// <summary>Makes a fresh context for every command.</summary>
public sealed class CommandContextResolver(
    IConfigService config,
    IWallet wallet,
    IInventory inventory,
    ITimerService timerService,
    IGlobalTime globalTime,
    IPersistenDataService persistentData
)
{
    public CommandContext Create() => new(config, wallet, inventory, timerService, globalTime, persistentData);
}
