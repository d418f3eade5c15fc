using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Corporations.Commands;

/// <summary>Keeps a founding whose answer has not come, in place of one kept before.</summary>
public sealed class KeepClanFoundingCommand(ClanFounding founding) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Remove(founding.Id);
        context.Inventory.Add(founding);
        return Task.CompletedTask;
    }
}

/// <summary>Forgets a founding once the server has turned it down, or its clan is paid.</summary>
public sealed class ForgetClanFoundingCommand(string id) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Remove(id);
        return Task.CompletedTask;
    }
}
