using Tolvek.Core.Optional.Configs;

namespace Tolvek.Core.Commands;

/// <summary>The pattern of a command that is plain data.</summary>
public sealed class TemplateCommand
{
    public string? SomeArg1;
    public int SomeArg2;
}

/// <summary>The pattern of a handler, which gets its services from the container.</summary>
public sealed class TemplateCommandHandler : ICommandHandler<TemplateCommand>
{
    public TemplateCommandHandler(IConfigService config) { }

    public Task Process(TemplateCommand command, CommandContext context)
    {
        Log.Info($"Executing command with 1={command.SomeArg1}, 2={command.SomeArg2}");
        return Task.CompletedTask;
    }
}
