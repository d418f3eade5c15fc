using Quarrin.GameLogicLayer.Features.DataEditor;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>A transaction that hands all its commands to the processor as one.</summary>
public sealed class ModelPatcher(ICommandsProcessor commandsProcessor) : CommandBuilder
{
    private readonly CompositeCommand _compositeCommand = new();

    public override Task Execute() => commandsProcessor.Execute(_compositeCommand);

    protected override ICommandBuilder ChainCommand(ICommand command)
    {
        _compositeCommand.Chain(command);
        return this;
    }
}
