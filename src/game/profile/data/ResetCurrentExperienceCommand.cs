using Tolvek.Core.Commands;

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
