using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Several commands that are judged together, against the state before any of them, and then run in order.</summary>
public sealed class CompositeCommand : ICommand
{
    private readonly List<ICommand> _commandsChain = [];

    public void Chain(ICommand command) => _commandsChain.Add(command);

    public bool IsCanBeApplied(CommandContext context) => _commandsChain.All(command => command.IsCanBeApplied(context));

    public async Task Run(CommandContext context)
    {
        foreach (var command in _commandsChain)
            await command.Run(context);
    }
}
