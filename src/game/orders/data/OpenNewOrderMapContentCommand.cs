using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Orders;

/// <summary>Opens the stage and the roads that a delivery needs before it can be served.</summary>
public sealed class OpenNewOrderMapContentCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var config = context.Config.Require<DeliveryConfig>(orderId);
        context.OpenStagesBeforeOrder(config);
        context.OpenRoadBeforeOrder(config);
        return Task.CompletedTask;
    }
}
