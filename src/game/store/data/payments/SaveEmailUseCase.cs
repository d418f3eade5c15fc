using Quarrin.GameLogicLayer.Adapters.Shop;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Shop;

/// <summary>Saves the address that the player gave for a pay-in.</summary>
public sealed class SaveEmailUseCase(ICommandsProcessor commandsProcessor) : ISaveEmailUseCase
{
    public Task Execute(string email, bool saved) => commandsProcessor.Execute(new SaveEmailCommand(email, saved));
}
