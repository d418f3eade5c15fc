namespace Tolvek.Core.Commands;

/// <summary>One change of the saved state. Its public members are logged as JSON before it runs, so keep services private.</summary>
public interface ICommand
{
    bool IsCanBeApplied(CommandContext context);

    Task Run(CommandContext context);
}
