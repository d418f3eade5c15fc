using Tolvek.Core.Commands;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while the game has no cheats to set up.</summary>
public sealed class IdleInitializeCheatsCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context) => Task.CompletedTask;
}
