using Quarrin.Data.Core;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Sets the one timer that fetches the clan event's state again when the current stage's deadline passes.</summary>
public sealed class ExpansionSetupUpdateFromServerTimerCommand(TimeSpan delay)
    : SetupTimerCommand(ExpansionDataProvider.ExpansionTimerId, ExpansionDataProvider.ExpansionTimerSource, delay);

/// <summary>Sets the one timer that fetches the deals again when the next of them is due.</summary>
public sealed class ExpansionSetupDealsRefreshTimerCommand(TimeSpan delay)
    : SetupTimerCommand(
        ExpansionDealsRefreshTimerSetupService.DealsUpdateTimerId,
        ExpansionDealsRefreshTimerSetupService.DealsUpdateTimerSource,
        delay
    );
