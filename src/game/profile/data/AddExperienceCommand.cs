/*
 * Credits the command's Amount to the wallet's experience currency; the level stays as it is, so
 * turning experience into levels takes a separate command.
 */
using Tolvek.Core.Commands;

namespace Quarrin.Data.Profile;

/// <summary>Adds experience within the current level.</summary>
public sealed class AddExperienceCommand
{
    public int Amount;

    public sealed class Handler : ICommandHandler<AddExperienceCommand>
    {
        public Task Process(AddExperienceCommand command, CommandContext context)
        {
            context.Wallet.AddCurrency(PlayerDataProvider.ExperienceId, command.Amount);
            return Task.CompletedTask;
        }
    }
}
