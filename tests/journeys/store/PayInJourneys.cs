using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>Gems paid for on the payment page: an address for the receipt first, then a wait that ends in the gems or the error.</summary>
public sealed class PayInJourneys
{
    [Journey]
    public void AGoodAddressLeadsToTheWaitAndThePaidGemsArriveOnce(Driver game)
    {
        game.Options = game.Options with { PayIn = true };
        var wallet = OpenGems(game);
        var hard = (int)wallet.GetCurrencyAmount("Hard");

        game.Click("80 > 0.99 ₽");
        game.Click("ConfirmationEmailPopup > Email");
        game.Type("not-an-address");
        game.Click("ConfirmationEmailPopup > Confirm");
        game.Wait("ConfirmationEmailPopup > Invalid");
        game.Click("ConfirmationEmailPopup > Email");
        game.Press(Tolvek.Engine.Ui.Key.Control, Tolvek.Engine.Ui.Key.A);
        game.Type("player@example.com");
        game.Click("ConfirmationEmailPopup > Confirm");
        game.Wait("WaitPaymentPopup");

        Decide(game, "confirm");
        game.Click("Collect");
        game.WaitGone("Collect");
        game.WaitGone("WaitPaymentPopup");
        Assert.Equal(hard + 80, (int)wallet.GetCurrencyAmount("Hard"));
        game.Expect("ShopMonetizationWindow_Old");
    }

    [Journey]
    public void GivingUpShowsTheErrorAndLeavesTheShopUsable(Driver game)
    {
        game.Options = game.Options with { PayIn = true };
        game.Logged.Allow("cancel");
        var wallet = OpenGems(game);
        var hard = (int)wallet.GetCurrencyAmount("Hard");

        game.Click("80 > 0.99 ₽");
        game.Click("ConfirmationEmailPopup > Email");
        game.Type("player@example.com");
        game.Click("ConfirmationEmailPopup > Confirm");
        game.Click("WaitPaymentPopup > Close");
        // The pay-in's own notice comes first, then the shop's.
        game.Click("InformationPopup > popup_ok");
        game.Wait("FailedPurchasePopup");
        game.Click("FailedPurchasePopup > OK");
        game.WaitGone("FailedPurchasePopup");
        game.ExpectNo("WaitPaymentPopup");
        Assert.Equal(hard, (int)wallet.GetCurrencyAmount("Hard"));

        // The address was remembered, so the next prompt offers it.
        game.Click("80 > 0.99 ₽");
        game.Wait("player@example.com");
    }

    private static IWallet OpenGems(Driver game)
    {
        game.Click("hud_shop");
        game.Click("Gems");
        game.Wait("80 > 0.99 ₽");
        return game.Resolve<IWallet>();
    }

    /// <summary>What the player does on the payment page that the game opened.</summary>
    private static void Decide(Driver game, string choice)
    {
        game.WaitUntil(() => game.OpenedLinks.Count > 0, TimeSpan.FromSeconds(10), "the payment page");
        using var http = new HttpClient();
        var answer = game.Run(http.PostAsync(new Uri(game.OpenedLinks[^1] + "/" + choice), null));
        Assert.True(answer.IsSuccessStatusCode || (int)answer.StatusCode == 303, $"{answer.StatusCode}");
    }
}
