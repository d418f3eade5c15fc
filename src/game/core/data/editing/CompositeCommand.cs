using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Several commands that are judged together, against the state before any of them, and then run in order.</summary>
public sealed class CompositeCommand : ICommand, IExplainsRefusal
{
    private readonly List<ICommand> _commandsChain = [];

    public void Chain(ICommand command) => _commandsChain.Add(command);

    public bool IsCanBeApplied(CommandContext context) => _commandsChain.All(command => command.IsCanBeApplied(context));

    /// <summary>The reason of the first command that refuses, in the words it gives.</summary>
    public Exception Refusal(CommandContext context) =>
        _commandsChain.FirstOrDefault(command => !command.IsCanBeApplied(context)) switch
        {
            IExplainsRefusal explained => explained.Refusal(context),
            { } refused => new InvalidOperationException($"Unable to apply {refused.GetType().Name} command!"),
            null => new InvalidOperationException($"Unable to apply {nameof(CompositeCommand)} command!"),
        };

    public async Task Run(CommandContext context)
    {
        foreach (var command in _commandsChain)
            await command.Run(context);
    }
}
