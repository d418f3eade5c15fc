using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Profile;

/// <summary>Empties the experience, as at the last level.</summary>
public sealed class ResetCurrentExperienceCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
        return Task.CompletedTask;
    }
}
