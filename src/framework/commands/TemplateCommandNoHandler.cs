namespace Tolvek.Core.Commands;

/// <summary>The pattern of a command that runs by itself.</summary>
public sealed class TemplateCommandNoHandler(string someArg1, int someArg2) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        Log.Info($"Executing command with 1={someArg1}, 2={someArg2}");
        return Task.CompletedTask;
    }
}
