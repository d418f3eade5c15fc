/*
 * Ends the running process of the factory that makes resourceId. IsCanBeApplied asks for a timer
 * under that id and a non-empty ProcessId; Run then records the pack, moves the next queued id
 * into ProcessId and sets up its timer if the output has room. Without room ProcessId stays set
 * but has no timer, which is the waiting state that ResumeWaiting looks for.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Factories.Commands;

/// <summary>
/// Moves a finished pack to the output and starts the next request with the time that this one overran already taken off, so that
/// the queue a player left while away is worked off back to back, one pack a frame.
/// </summary>
public sealed class CompleteProcessCommand(string resourceId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (!context.TimerService.HasTimer(resourceId))
            throw new OperationCanceledException("Timer " + resourceId + " doesn't exist");
        var factory = FactoryOf(context);
        if (string.IsNullOrEmpty(factory.ProcessId))
            throw new OperationCanceledException(
                "[Cheating] Potential cheating exception. Complete of not exist process "
                    + resourceId
                    + " in "
                    + factory.Id
                    + " factory"
            );
        if (factory.Config.ProductionSlots < factory.ProductionSlots.Count)
            throw new OperationCanceledException(
                "[Cheating] Potential cheating exception. Try complete to full production slots "
                    + resourceId
                    + " in "
                    + factory.Id
                    + " factory"
            );
        return true;
    }

    public Task Run(CommandContext context)
    {
        var factory = FactoryOf(context);
        var timer = context.TimerService.GetTimer(resourceId);
        // BoostedPeriod is kept apart from EndDateTime, so the process really ended earlier:
        // 12:00:00 with 30 s boosted gives 11:59:30.
        var end = timer.EndDateTime - timer.BoostedPeriod;
        factory.ProductionSlots.Insert(0, resourceId);
        // An empty queue leaves ProcessId null, which StartOrQueue reads as an idle factory.
        factory.ProcessId = factory.QueueSlots.TryDequeue(out var next) ? next : null;
        // Timers are keyed by resource id and the next request may be for the same resource, so
        // the old timer has to go before the new one is set up.
        context.TimerService.DeleteTimer(resourceId);
        if (factory.ProcessId is { } processId && factory.ProductionSlots.Count < factory.Config.ProductionSlots)
        {
            var overrun = context.GlobalTime.Now - end;
            // A 60 s recipe whose predecessor ended 10 s ago gets 50 s; one that ended 90 s ago
            // leaves -30 s, a time already used up.
            var duration = TimeSpan.FromSeconds(context.Config.Get<ResourceConfig>(processId)!.SecondsToCreate) - overrun;
            context.TimerService.SetupTimer(
                processId,
                Constants.TimersSource.FactoryProcess,
                TimeSpan.FromMilliseconds(Math.Truncate(duration.TotalMilliseconds))
            );
        }
        return Task.CompletedTask;
    }

    private Model.Items.Factory FactoryOf(CommandContext context) =>
        context.Inventory.Require<Model.Items.Factory>(
            (
                context.Config.Get<ResourceConfig>(resourceId)
                ?? throw new OperationCanceledException("There is no resource config with id: " + resourceId)
            ).FactoryId
        );
}
