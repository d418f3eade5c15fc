using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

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
