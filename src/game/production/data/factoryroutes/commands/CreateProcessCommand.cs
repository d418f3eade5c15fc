/*
 * Checks and pays for one pack of a resource, then hands it to StartOrQueue. IsCanBeApplied throws
 * with the reason when a check fails, and Run repeats none of the checks on level, balance or
 * queue. The inputs are paid here even when the request only joins the queue, and
 * CompleteProcessCommand takes nothing more when it starts it later.
 */
using Quarrin.Model;
using Tolvek.Core.Commands;

namespace Quarrin.Factories.Commands;

/// <summary>Pays a recipe's inputs and starts it, holds it for room in the output, or queues it.</summary>
public sealed class CreateProcessCommand(string resourceId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        var factory = context.FactoryOf(resource);
        if (resource.PlayerLevel > context.Wallet.GetCurrencyAmount(Constants.Currencies.Level))
            throw new OperationCanceledException($"Need {resource.PlayerLevel} {Constants.Currencies.Level}");
        // The two lists are parallel: ConsumptionPerPack[i] is the amount of
        // ConsumptionResources[i], so they must keep the same length and order.
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
        {
            if (!context.Wallet.HasEnough(resource.ConsumptionResources[i], resource.ConsumptionPerPack[i]))
                throw new OperationCanceledException(
                    $"Not enough {resource.ConsumptionPerPack[i]} of {resource.ConsumptionResources[i]} resource"
                );
        }
        if (factory.Config.QueueSlots < factory.QueueSlots.Count)
            throw new OperationCanceledException("input queue of factory " + factory.Id + " full");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var resource = context.Resource(resourceId);
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
            context.Wallet.RemoveCurrency(resource.ConsumptionResources[i], resource.ConsumptionPerPack[i]);
        context.StartOrQueue(context.FactoryOf(resource), resourceId);
        return Task.CompletedTask;
    }
}
