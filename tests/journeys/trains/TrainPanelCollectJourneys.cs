/*
 * Plays one mining trip by the pointer through the panel of running trains, reading the wallet
 * around the presses: the boost must lower the hard currency, and Collect must raise the coal.
 */
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A mining trip boosted from the panel of running trains for hard currency, and its load collected there into the storage.</summary>
public sealed class TrainPanelCollectJourneys
{
    [Journey]
    public void AMiningTripIsBoostedAndItsLoadCollectedFromTheTrainPanel(Driver game)
    {
        StoryProgress.OpenTheCoalMine(game);

        game.Click("Coal_resource");
        game.Click("Go!");
        game.Press(Key.Escape);
        game.Click("trains_title");
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        game.Click("TrainCard > Boost");
        game.Wait("HardConfirmationPurchasePopup");
        game.Picture("panel_boost");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("TrainCard > Collect");
        Assert.True(wallet.GetCurrencyAmount("Hard") < hard);
        // Read after the boost and just before the press, so the last wait counts only coal stored
        // from here on.
        var coal = game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        game.Click("TrainCard > Collect");
        game.Wait(TimeSpan.FromSeconds(0.2));
        game.Picture("panel_collect");
        // Any rise passes, since the load's size is not checked; the wait lets the coal arrive
        // after the press.
        game.WaitUntil(() => game.Resolve<IWallet>().GetCurrencyAmount("Coal") > coal, null, "the coal to be stored");
    }
}
