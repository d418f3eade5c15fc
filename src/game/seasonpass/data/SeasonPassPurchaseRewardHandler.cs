/*
 * Matches a paid product to one of the current pass's two offers by its price id and opens premium
 * with the command for that offer.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.SeasonPass.Commands;
using Quarrin.IapService;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Grants a paid product of the category "season_pass", or fails, which leaves the purchase unconfirmed.</summary>
public sealed class SeasonPassPurchaseRewardHandler(
    ICommandsProcessor commands,
    GlimraQuarrin glimra,
    SeasonPassDataProviderAnalytics analytics
) : IPurchaseRewardHandler
{
    public async Task Execute(IapProductInfo product)
    {
        var model = glimra.SeasonPass.Model;
        if (!model.IsActive())
            throw new InvalidOperationException($"No season pass is running to grant {product.ProductId} to");

        // An offer without a price compares as null and so does not match a product id.
        if (product.ProductId == model.FullPrice?.PriceId)
        {
            await commands.Execute(new OpenSeasonPassPremiumCommand(model.Id));
        }
        else if (product.ProductId == model.PlusPrice?.PriceId)
        {
            await commands.Execute(new OpenSeasonPassPremiumPlusPointsCommand(model.Id));
            // Only this offer brings points, so only it reports them. The level is read before the
            // change is announced below, as for points from deliveries.
            analytics.SendSeasonPassGetPoints(
                "buy_exp",
                model.SeasonPassData!.PremiumPlusPoints,
                model.Id,
                model.CurrentLevel.Level
            );
        }
        else
        {
            throw new InvalidOperationException($"{product.ProductId} is not a product of season pass {model.Id}");
        }
        // Reached only after a grant, since the other paths throw; it has the level recounted with
        // any added points.
        glimra.NotifySeasonPassChanged();
    }
}
