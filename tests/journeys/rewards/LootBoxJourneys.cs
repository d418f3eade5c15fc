/*
 * Opens loot boxes three ways: queued as unclaimed rewards, bought with keys, and taken free for
 * locomotive parts. The journeys start offline through StartOffline and bring up the box through a
 * presenter instead of walking the HUD to it. They then click from the box's window through the
 * spin to the claim popup, and compare the inventory or the wallet with what it held before.
 * BuyTheWoodenChest is internal, so other journeys can buy the same chest; it expects the chest's
 * window to be open and the keys to be in the wallet.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Items;
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A loot box opens under the pointer: the strip spins to what it gives, and the claim popup hands it over once.</summary>
public sealed class LootBoxJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void WonBoxesOpenRollAndGiveWhatTheyRolled(Driver game)
    {
        StartOffline(game);
        // Counted before a box is queued, so the last assertion measures a gain and does not
        // depend on how many locomotives the save starts with.
        var owned = game.Resolve<IInventory>().Get<Locomotive>().Count();
        // The locomotive box is queued before the parts box, yet the clicks below meet the parts
        // box first: the order of showing is not the order of queuing.
        game.Run(
            game.Resolve<ICheatUnclaimedRewardsProvider>()
                .AddUnclaimedReward(new("lootbox_base_1", null, null, "Soft", CanAutoCollect: false), "test", "test")
        );
        game.Run(
            game.Resolve<ICheatUnclaimedRewardsProvider>()
                .AddUnclaimedReward(new("lootbox_details_small_1", null, null, "Soft", CanAutoCollect: false), "test", "test")
        );
        // The task is kept and not run here, because the popups it brings up still have to be
        // answered by the clicks below; game.Run(shown) finishes it afterwards.
        var shown = game.Resolve<IRewardPresenter>().ShowUnclaimedRewards();

        game.Wait("reward_detail_loot_box");
        game.Click("reward_detail_loot_box > Open");
        game.Wait("claim_rolled_detail_popup");
        game.Click("claim_rolled_detail_popup > Collect");
        game.Wait(TimeSpan.FromSeconds(0.8));
        game.Picture("roulette_parts_flying");
        game.Wait("reward_locomotive_loot_box");
        game.Click("reward_locomotive_loot_box > Open");
        game.Wait("locomotive_chest_baltimore");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Picture("roulette_spin");
        game.Wait("claim_rolled_locomotive_popup");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("roulette_claim_locomotive");
        game.Click("claim_rolled_locomotive_popup > Collect");
        // Checked straight after the press, with no wait between: the button must refuse a second
        // click while the popup is still on its way out.
        Assert.False(game.CanClick("claim_rolled_locomotive_popup > Collect"));

        game.Run(shown);
        game.Expect("baltimore");
        Assert.Equal(owned + 1, game.Resolve<IInventory>().Get<Locomotive>().Count());
    }

    [Journey(Backends = Backends.Offline)]
    public void ABoughtBoxTakesItsPriceSpinsAndReturnsToItsWindow(Driver game)
    {
        StartOffline(game);
        var wallet = game.Resolve<IWallet>();
        game.Run(game.Resolve<IRoulettePresenter>().ShowLootBox("lootbox_base_1"));
        // The keys come after the window is up, so the window has to follow the wallet. The chest
        // costs 20: 25 keys leave 5, which no longer pay for another, and the window shows
        // Lacking.
        wallet.SetCurrency("Keys", 25);
        game.Wait("locomotive_chest_baltimore > Open");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("roulette_window");
        game.Drag("Strip", "+400,0");
        game.Wait(TimeSpan.FromSeconds(1.5));
        BuyTheWoodenChest(game);
        Assert.Equal(5, wallet.GetCurrencyAmount("Keys"));
        game.Click("ClaimTrainPopup > Collect");
        game.Wait("locomotive_chest_baltimore > Lacking");
        game.Click("locomotive_chest_baltimore > Close");
        game.Wait("baltimore");
    }

    [Journey(Backends = Backends.Offline)]
    public void AFreeDetailsBoxGivesPartsThatCountIntoTheirCounter(Driver game)
    {
        StartOffline(game);
        game.Run(game.Resolve<IRoulettePresenter>().ShowLootBox("lootbox_details_small_1"));
        game.Wait("detail_chest > Free");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("roulette_details");
        var wallet = game.Resolve<IWallet>();
        var before = Parts(wallet);
        game.Click("detail_chest > Free");
        game.Wait("ClaimDetailPopup");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture("roulette_claim_details");
        // The wallet holds the parts already, but their counter moves only once Collect lands them, and then counts up.
        var after = Parts(wallet);
        Assert.True(after > before, "the box gave no parts");
        Assert.Equal(before, Shown(game));
        // The second reading, a second later, catches a counter that would start by itself without
        // Collect.
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(before, Shown(game));
        game.Click("ClaimDetailPopup > Collect");
        // The wait's condition also records each reading, so the whole climb of the counter can be
        // checked afterwards, not just its end.
        List<int> shown = [];
        game.WaitUntil(
            () =>
            {
                shown.Add(Shown(game));
                return shown[^1] == after;
            },
            TimeSpan.FromSeconds(10),
            "the counter to reach the parts"
        );
        // A list equals its sorted self when it never falls: 3, 3, 5, 8 passes, while 3, 5, 4, 8
        // fails and is printed.
        Assert.True(shown.SequenceEqual(shown.Order()), string.Join(" ", shown));
        game.Wait("detail_chest");
    }

    /// <summary>
    /// Sums the four kinds of parts, since the box may roll any of them; Shown adds up the popup's
    /// headers in the same way, which makes the two totals comparable.
    /// </summary>
    private static int Parts(IWallet wallet) =>
        new[] { "NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails" }.Sum(id => (int)wallet.GetCurrencyAmount(id));

    /// <summary>What the popup's four counters show together.</summary>
    private static int Shown(Driver game) =>
        game.Texts("ClaimDetailPopup > Header").Sum(text => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <summary>
    /// Opens the wooden chest for its price, from its own window, and skips its spin to the locomotive won. On the battle pass's line a
    /// player past the lessons, without the second locomotive yet, buys it through the lesson's button over its own, which fixes what
    /// it drops: the price is the same.
    /// </summary>
    internal static void BuyTheWoodenChest(Driver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Click(game.CanClick("RouletteTutorialButton") ? "RouletteTutorialButton" : "locomotive_chest_baltimore > Open");
        // Either sign ends the wait, because the spin may be over before Skip can be pressed. Skip
        // is then tested again, as pressing it once the popup is up would fail the journey.
        game.WaitUntil(() => game.CanClick("Skip") || game.Sees("ClaimTrainPopup"), null, "the spin");
        if (game.CanClick("Skip"))
            game.Click("Skip");
        game.Wait("ClaimTrainPopup");
    }

    /// <summary>
    /// The allowances come before the start, so that they also cover what is logged while the game
    /// comes up without a connection.
    /// </summary>
    private static void StartOffline(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        game.WaitForThePassedLessons();
    }
}
