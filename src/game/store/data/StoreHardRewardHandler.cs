/*
 * Ends the in-app path that StorePurchaseUseCases starts: Execute matches the bought product to a
 * configured pack and runs the command that claims it.
 */
using Quarrin.DataLayer.Glimra.Store.Commands;
using Quarrin.DataLayer.Payments;
using Quarrin.IapService;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Grants the hard-currency pack whose price names the bought product; the first such pack wins.</summary>
public sealed class StoreHardRewardHandler(IConfigService config, ICommandsProcessor commands) : IPurchaseRewardHandler
{
    public Task Execute(IapProductInfo product)
    {
        // An unknown product throws before any command runs. The claim takes the row's own id, not
        // the product id used for matching.
        var row =
            config.Get<HardProductConfig>().FirstOrDefault(row => row.Price.Id == product.ProductId)
            ?? throw new InvalidOperationException($"Not found shop item with iap id {product.ProductId}");
        return commands.Execute(new ClaimHardProductCommand(row.Id));
    }
}
