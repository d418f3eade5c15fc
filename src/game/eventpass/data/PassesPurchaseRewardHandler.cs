/*
 * Turns a finished payment into the premium track. Execute serves the in-app flow, while
 * PassesPurchasePremiumService calls the static GrantPremium for other prices, so both routes
 * share one sequence.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.IapService;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Passes;

/// <summary>Grants the premium track once its in-app product has been bought.</summary>
public sealed class PassesPurchaseRewardHandler(
    ICommandsProcessor commandsProcessor,
    IGlimraQuarrin glimra,
    GlimraQuarrin notifier,
    PassesAnalytics analytics
) : IPurchaseRewardHandler
{
    /// <summary>
    /// The product is not looked at: premium goes to whichever pass is current when this runs.
    /// </summary>
    public Task Execute(IapProductInfo product) => GrantPremium(commandsProcessor, glimra, notifier, analytics);

    public static async Task GrantPremium(
        ICommandsProcessor commandsProcessor,
        IGlimraQuarrin glimra,
        GlimraQuarrin notifier,
        PassesAnalytics analytics
    )
    {
        var pass = glimra.GetCurrentPassInfo();
        // Awaited first, so a command that throws leaves no analytics event or notification
        // behind.
        await commandsProcessor.Execute(new ClaimPremiumPassCommand(pass.Id));
        analytics.SendPurchasePremiumEvent(PassesAnalytics.PassType, pass.Id, pass.Progress.CurrentLevel.Value);
        notifier.NotifyEventPassPremiumPurchased();
    }
}
