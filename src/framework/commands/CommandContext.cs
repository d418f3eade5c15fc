using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Tolvek.Core.Commands;

/// <summary>The services that hold saved state, as a command sees them.</summary>
public sealed record CommandContext(
    IConfigService Config,
    IWallet Wallet,
    IInventory Inventory,
    ITimerService TimerService,
    IGlobalTime GlobalTime,
    IPersistenDataService PersistentData
);
