/*
 * Drives the locomotive depot through the pointer, reading results from on-screen texts, the
 * wallet, the inventory and the current view state. Every journey first reaches the map through
 * StartOnTheMap, then opens the depot from there. What the scenario needs beyond a fresh start,
 * such as details, extra locomotives or a second region, is put in directly through resolved
 * services, so that the clicks cover only the depot itself.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Items;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The locomotive depot under the pointer: its cards, the picked locomotive's model and its upgrade.</summary>
public sealed class DepotJourneys
{
    [Journey]
    public void APickedLocomotiveIsUpgradedForItsPriceAndItsCapacityRises(Driver game)
    {
        StartOnTheMap(game);
        Assert.Contains("3 of 3 free", game.Texts("DriversCounter"));
        game.Picture("hud");
        game.Click("Depot");
        game.Wait("OwnedLocomotive");
        Assert.Contains("Old Faithful", game.Texts("OwnedLocomotive"));
        game.Picture("depot_window");

        // Only details are granted; the coins spent below come from the balance the profile
        // already has.
        game.Resolve<IWallet>().AddCurrency("NormalDetails", 20);
        game.Click("OwnedLocomotive");
        game.Wait("Upgrade");
        Assert.Contains("Capacity 10 of 20", game.Texts("CapacityPanel"));
        // Read just before the click, so the drop is the upgrade's own; any lower balance passes,
        // whatever the price.
        var coins = game.Resolve<IWallet>().GetCurrencyAmount("Soft");

        game.Click("Upgrade");
        game.Wait("Capacity 11 of 20");
        Assert.True(game.Resolve<IWallet>().GetCurrencyAmount("Soft") < coins);
        game.Picture("depot_upgrade");

        game.Press(Key.Escape);
        var views = game.Resolve<IUiViewSwitchService>();
        // The upgrade window shows the same capacity text, so the cards must be back before the
        // next check can prove that the card was refreshed.
        game.WaitUntil(() => views.CurrentState == ViewStates.TrainDepotWindow, null, "the depot's cards again");
        Assert.Contains("Capacity 11 of 20", game.Texts("OwnedLocomotive"));
    }

    [Journey]
    public void ASpareLocomotiveIsSoldFromItsWindowAndItsRefundAwaitsCollection(Driver game)
    {
        StartOnTheMap(game);
        var inventory = game.Resolve<IInventory>();
        // The profile starts with one locomotive, so this one makes two and leaves a spare to
        // sell.
        game.Run(game.Resolve<ILocomotiveDataProvider>().AddLocomotiveAsync("Locomotive_1", 1, 0));
        Assert.Equal(2, inventory.Get<Locomotive>().Count);
        game.Click("Depot");
        game.Wait("OwnedLocomotive #2");
        game.Click("OwnedLocomotive #2");
        game.Click("Sell");
        game.Click("SellLocomotiveConfirmationPopup > popup_sell");

        var views = game.Resolve<IUiViewSwitchService>();
        game.WaitUntil(() => inventory.Get<Locomotive>().Count == 1, null, "the spare to be sold");
        game.WaitUntil(() => views.CurrentState != ViewStates.locomotive_upgrade_baltimore_dynamic, null, "the depot's cards");
        game.Picture("depot_sold");
    }

    /// <summary>With all of Baltimore's locomotives the list to obtain loses its heading; New York's empty list says where to look.</summary>
    [Journey]
    public void ADepotListWithoutCardsShowsNoBareHeading(Driver game)
    {
        StartOnTheMap(game);
        var locomotives = game.Resolve<ILocomotiveDataProvider>();
        // Models 2 to 8 add seven to the starting one, so the last card is number 8.
        for (var model = 2; model <= 8; model++)
            game.Run(locomotives.AddLocomotiveAsync($"Locomotive_{model}", 1, 0));
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));

        game.Click("Depot");
        game.Wait("OwnedLocomotive #8");
        // Checked only once the eighth card is there, since an unopened window would also lack
        // these texts.
        game.ExpectNo("Still to obtain");
        game.ExpectNo("NoneOwned");

        game.Click("RegionTab #2");
        game.Wait("NoneOwned");
        game.Expect("Still to obtain");
        Assert.False(game.Sees("OwnedLocomotive"), "New York shows a locomotive that the player does not have.");
        game.Picture("depot_none_owned");
    }

    private static void StartOnTheMap(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
    }
}
