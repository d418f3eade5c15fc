using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;
using Tolvek.Engine.Ui;

namespace Quarrin.Tests.Journeys;

/// <summary>The locomotive depot under the pointer: its cards, the picked locomotive's model and its upgrade.</summary>
public sealed class DepotJourneys
{
    [Journey]
    public void APickedLocomotiveIsUpgradedForItsPriceAndItsCapacityRises(Driver game)
    {
        StartOnTheMap(game);
        Assert.Contains("3 of 3 free", game.Texts("DriversCounter"));
        Shot(game, "hud.png");
        game.Click("Depot");
        game.Wait("OwnedLocomotive");
        Assert.Contains("Old Faithful", game.Texts("OwnedLocomotive"));
        Shot(game, "depot_window.png");

        game.Resolve<IWallet>().AddCurrency("NormalDetails", 20);
        game.Click("OwnedLocomotive");
        game.Wait("Upgrade");
        Assert.Contains("Capacity 10 of 20", game.Texts("CapacityPanel"));
        var coins = game.Resolve<IWallet>().GetCurrencyAmount("Soft");

        game.Click("Upgrade");
        game.Wait("Capacity 11 of 20");
        Assert.True(game.Resolve<IWallet>().GetCurrencyAmount("Soft") < coins);
        Shot(game, "depot_upgrade.png");

        game.Press(Key.Escape);
        var views = game.Resolve<IUiViewSwitchService>();
        game.WaitUntil(() => views.CurrentState == ViewStates.TrainDepotWindow, null, "the depot's cards again");
        Assert.Contains("Capacity 11 of 20", game.Texts("OwnedLocomotive"));
    }

    /// <summary>A new player first pages through the intro of the story.</summary>
    private static void StartOnTheMap(Driver game)
    {
        game.Start();
        for (var page = 0; !game.CanClick("Depot") && page < 40; page++)
        {
            if (game.CanClick("IntroTapArea"))
                game.Click("IntroTapArea");
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    private static void Shot(Driver game, string name) => game.Shot(Path.Combine(Path.GetTempPath(), name));
}
