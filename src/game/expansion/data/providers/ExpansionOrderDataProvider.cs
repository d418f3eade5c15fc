/*
 * Gives the order use cases one way to the command processor: a public method logs, builds its
 * command and passes it to Run, which drops it once Dispose has been called. SetOrderOutdated also
 * reads a result from its command object after Run returns, so it depends on the command having
 * done its work by then.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// Changes the saved orders of the clan event through commands. It does not wait for them: they finish within their run,
/// and a refusal is only logged by the processor.
/// </summary>
public sealed class ExpansionOrderDataProvider(ICommandsProcessor commandsProcessor)
    : ICreateExpansionOrderUseCase,
        ISetExpansionOrderNewUseCase,
        IUpdateExpansionOrderUseCase,
        IRemoveExpansionOrderAndReleaseLocomotivesUseCase,
        IDisposable
{
    private const string LogTag = "ExpansionOrderDataProvider";
    private bool _disposed;

    public void CreateOrder(string orderId, ExpansionOrderData expansionOrderData)
    {
        Log.Info($"[{LogTag}] Create order {orderId}");
        Run(new CreateExpansionOrderFromServerCommand(orderId, expansionOrderData));
    }

    public void UpdateOrder(
        string orderId,
        int resourceCount,
        int resourceLimit,
        int personalContribution,
        ExpansionDeliveryData[] deliveries
    )
    {
        Log.Info($"[{LogTag}] Sync order {orderId} with server data");
        Run(new SyncExpansionOrderWithServerCommand(orderId, resourceCount, resourceLimit, personalContribution, deliveries));
    }

    public void SetOrderNew(string orderId, bool isNew)
    {
        Log.Info($"[{LogTag}] Set order {orderId} new status ({isNew})");
        Run(new SetExpansionOrderNewCommand(orderId, isNew));
    }

    public string[] SetOrderOutdated(string orderId)
    {
        Log.Info($"[{LogTag}] Set order {orderId} outdated");
        var command = new SetExpansionOrderOutdatedCommand(orderId);
        Run(command);
        // Must stay after Run: the ids are complete here only because the command finishes within
        // its run, and a command that paused on real waiting would be read too early. ToArray
        // gives the caller its own copy.
        var late = command.LateLocomotiveIds.ToArray();
        Log.Info($"[{LogTag}] Late locomotives: [{string.Join(", ", late)}]");
        return late;
    }

    public void RemoveOrderAndReleaseLocomotives(string orderId)
    {
        Log.Info($"[{LogTag}] Remove order {orderId}");
        Run(new RemoveExpansionOrderAndReleaseLocomotivesCommand(orderId));
    }

    /// <summary>
    /// Only stops later commands; one that has already started is not cancelled.
    /// </summary>
    public void Dispose() => _disposed = true;

    private void Run(ICommand command)
    {
        // After Dispose a call still logs but changes nothing, and the caller gets no exception to
        // tell it so.
        if (!_disposed)
            commandsProcessor.Execute(command).Forget();
    }
}
