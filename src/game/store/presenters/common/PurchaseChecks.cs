using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Whether a price can be paid now; a short in-game price sends the player to the not-enough popup instead.</summary>
public sealed class CanPurchaseService(IMissingResourcesFlow missingResources)
{
    public async Task<bool> RequestCanPurchase(IPriceModel price, string screen, CancellationToken token = default)
    {
        if (price.CanPurchase())
            return true;
        if (price is not IInGamePriceModel inGame)
            return false;
        await missingResources.ShowNotEnoughCurrencyPopup(inGame.CountableModel.Id, inGame.Amount, screen, true, token);
        return false;
    }
}

/// <summary>Asks the player to confirm before gems are spent; every other price goes on at once.</summary>
public sealed class SpentHardConfirmationService(IHardConfirmationPurchasePresenter confirmation)
{
    public async Task<bool> RequestSpentHardConfirmation(
        IPriceModel price,
        HardPurchase purchase,
        Action<IInGamePriceModel>? onShown = null,
        CancellationToken token = default
    )
    {
        if (price is not IInGamePriceModel inGame || !inGame.CountableModel.IsHard())
            return true;
        onShown?.Invoke(inGame);
        return await confirmation.Show(inGame.Amount, token, purchase);
    }
}

/// <summary>Tells the player that an ad or a store purchase did not go through.</summary>
public sealed class PurchaseFailedService(IUiViewSwitchService views)
{
    public Task ShowFailedPopup(IPriceModel price) =>
        price switch
        {
            IAdsPriceModel => views.SwitchTo(ViewStates.FailedToAdsPopup),
            IInAppPriceModel => views.SwitchTo(ViewStates.FailedPurchasePopup),
            _ => Task.CompletedTask,
        };
}
