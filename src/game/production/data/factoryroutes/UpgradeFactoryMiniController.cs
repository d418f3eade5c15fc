/*
 * Moves a factory up to the level that its present config names as next. The player needs that
 * level's price in its own currency and a high enough player level; UpgradeFactoryCommand then
 * does the upgrade. Levels form a chain through NextLevelConfig, and the chain ends at the level
 * that has none.
 */
using Core.Flow;
using Quarrin.AnalyticsFeature;
using Quarrin.Factories.Commands;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.ExtendedCommandsProcessor;
using Quarrin.Model.ExtendedCommandsProcessor.Interfaces;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Factories.Controllers;

/// <summary>Buys a factory's next level; at the top level it does nothing.</summary>
[Route("Factory")]
public sealed class UpgradeFactoryMiniController(
    IInventory inventory,
    FactoryProvider factoryProvider,
    IPlayer player,
    IWallet wallet,
    ICommandsProcessorWithAnalytics commandsProcessor,
    IFactoryAnalytics analytics
) : MiniController
{
    public async Task UpgradeFactory(string id, string screen)
    {
        // Taken before the upgrade, so the analytics call at the end receives the level that the
        // factory is leaving.
        var level = inventory.Require<Model.Items.Factory>(id).Config;
        // The top level returns without an exception, a handler call or an analytics event.
        if (level.NextLevelConfig is not { } next)
            return;
        var held = wallet.GetCurrencyAmount(next.Currency);
        // The exact price is enough: for a price of 500, a balance of 500 passes and 499 throws.
        if (held < next.Price)
            throw new InvalidOperationException($"need {next.Price} {next.Currency} currency, you have {held}");
        if (player.Level < next.PlayerLevel)
            throw new InvalidOperationException($"need {next.PlayerLevel} level, but you {player.Level}");
        await commandsProcessor.Execute(
            new UpgradeFactoryCommand(id),
            new CurrencyAnalyticsMetaData(next.Id, "upgrade_factory", screen)
        );
        factoryProvider.FactoryChangedHandler();
        analytics.FactoryLevelUpgrade(level);
    }
}
