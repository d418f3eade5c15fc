using Quarrin.GameLogicLayer.Features.DataEditor;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Starts transactions that run through the command processor.</summary>
public sealed class DataEditor(ICommandsProcessor commandsProcessor) : IDataEditor
{
    public ICommandBuilder StartTransaction() => new ModelPatcher(commandsProcessor);
}
