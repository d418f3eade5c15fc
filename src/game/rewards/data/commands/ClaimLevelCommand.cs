using Quarrin.GameLogicLayer.Features.Rewards;
using Tolvek.Core.Commands;
using static Quarrin.Model.Constants.Currencies;

namespace Quarrin.DataLayer.Rewards.Commands;

/// <summary>Spends the experience that a level takes and makes it the player's level.</summary>
public sealed class ClaimLevelCommand(IPlayerLevelEntity level) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => level is not null;

    public Task Run(CommandContext context)
    {
        var wallet = context.Wallet;
        wallet.SetCurrency(Experience, (int)wallet.GetCurrencyAmount(Experience) - level.ExperienceToReach);
        wallet.SetCurrency(Level, level.Level);
        return Task.CompletedTask;
    }
}
