/*
 * Drives the promo code popup from the settings and checks the outcome in the wallet. One journey
 * redeems a code, pastes it again and then types an unknown one; the other redeems a code whose
 * reward is two boxes. Both go through OpenPopup, which needs the HUD's settings button within
 * reach.
 */
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A promo code typed or pasted in the settings pays its reward once; a used or unknown code says so.</summary>
public sealed class PromoCodeJourneys
{
    [Journey]
    public void ACodeInLowerCasePaysOnceAndAnUnknownOneIsRefused(Driver game)
    {
        OpenPopup(game);
        var wallet = game.Resolve<IWallet>();
        // Later checks are relative to this amount, so the starting balance does not matter: from
        // 100 the code must lead to 600, and stay there.
        var soft = (int)wallet.GetCurrencyAmount("Soft");
        // With no code entered the button cannot be clicked.
        Assert.False(game.CanClick("Default > Activate"));

        game.Click("PromoCodePopup > Code");
        game.Type("welcome1");
        game.Click("Default > Activate");
        // Its coins and its keys, one popup each.
        game.Click("RewardPopup > Collect");
        game.Wait("+20");
        // Keys are a currency, not the chest that they buy.
        game.ExpectNo("Wooden chest");
        game.Click("RewardPopup > Collect");
        game.WaitGone("RewardPopup");
        game.WaitUntil(() => (int)wallet.GetCurrencyAmount("Soft") == soft + 500, TimeSpan.FromSeconds(5), "the code's coins");

        OpenPopup(game);
        Input.Clipboard.Text = "welcome1";
        game.Click("PromoCodePopup > Paste");
        game.Expect("WELCOME1");
        game.Click("Default > Activate");
        game.Wait("AlreadyActivated");

        game.Click("PromoCodePopup > Code");
        // Selects the pasted code first, so that typing replaces it; otherwise the new text would
        // join WELCOME1.
        game.Press(Key.Control, Key.A);
        game.Type("NOSUCH99");
        game.Click("Default > Activate");
        game.Wait("Unknown");
        // Still one payment of 500: neither the repeated code nor the unknown one added coins.
        Assert.Equal(soft + 500, (int)wallet.GetCurrencyAmount("Soft"));
        game.Click("PromoCodePopup > Close");
        game.Wait("RedesignedSettings");
    }

    [Journey]
    public void ACodeOfTwoBoxesOpensThemInTurnAndReturnsToTheMap(Driver game)
    {
        OpenPopup(game);
        game.Click("PromoCodePopup > Code");
        game.Type("TWOBOXES");
        game.Click("Default > Activate");
        game.Click("RewardPopup > Open");
        for (var box = 0; box < 2; box++)
        {
            game.Wait("ClaimTrainPopup", TimeSpan.FromSeconds(30));
            game.Click("ClaimTrainPopup > Collect");
            // Waiting for the popup to go keeps the second pass from taking the first box's popup
            // for its own.
            game.WaitGone("ClaimTrainPopup");
        }
        game.Wait("baltimore");
        // Nothing is left of the box currency once both boxes have been opened.
        Assert.Equal(0, (int)game.Resolve<IWallet>().GetCurrencyAmount("BaseLootBoxCoin"));
    }

    private static void OpenPopup(Driver game)
    {
        game.Click("hud_settings");
        game.Click("RedesignedSettings > PromoCode");
        game.Wait("PromoCodePopup");
    }
}
