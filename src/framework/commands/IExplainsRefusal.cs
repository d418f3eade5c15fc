namespace Tolvek.Core.Commands;

/// <summary>A command that says why it refuses, so that the one check in its <see cref="ICommand.IsCanBeApplied"/> also gives the reason.</summary>
public interface IExplainsRefusal
{
    /// <summary>The failure to throw when the command cannot be applied to the context.</summary>
    Exception Refusal(CommandContext context);
}
