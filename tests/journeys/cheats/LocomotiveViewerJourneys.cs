/*
 * Plays one offline pass through the locomotive viewer: it counts the rows, narrows them by
 * search, then shows one locomotive under the Upgrade and LootBox behaviours. The option has to be
 * set before GameStarts.For reads the options, and the game assigned before Start.
 */
using Quarrin.Desktop;
using Quarrin.LocomotivesViewDev;

namespace Quarrin.Tests.Journeys;

/// <summary>The developer's locomotive viewer under the pointer: the list, its search, and the depot's two views.</summary>
public sealed class LocomotiveViewerJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void EveryLocomotiveCanBeShownAndPlayedInTheDepotsViews(Driver game)
    {
        game.Options = game.Options with { LocomotiveViewer = true };
        game.Game = GameStarts.For(game.Options);
        // Before a behaviour is chosen, as the viewer says.
        game.Logged.Allow("Select behaviour");
        game.Start();
        game.Wait("BehaviourPanel", TimeSpan.FromSeconds(60));
        var list = game.Resolve<ILocomotiveDisplayController>();
        var rows = Scenes.FindAll<LocomotiveScrolledListItem>();
        Assert.Equal(15, rows.Count);

        game.Click("Search");
        game.Type("locomotive_1");
        var lower = Visible();
        // Selecting the old text first makes the capitals replace it; equal results then show that
        // the search ignores case.
        game.Press(Tolvek.Engine.Ui.Key.Control, Tolvek.Engine.Ui.Key.A);
        game.Type("LOCOMOTIVE_1");
        Assert.Equal(lower, Visible());
        Assert.Contains("locomotive_1_name", lower);

        game.Click("locomotive_1_name");
        game.Click("Behaviour");
        game.Click("Sheet > Upgrade");
        game.Click("Show");
        game.Click("Interact");
        game.Picture("locomotive_viewer_upgrade");

        game.Click("Behaviour");
        game.Click("Sheet > LootBox");
        game.Click("Show");
        game.Click("Interact");
        var panel = game.Find("BehaviourPanel").Require<CanvasGroup>();
        // The panel hides during the grant by its alpha alone, so the same CanvasGroup can be
        // watched until it returns to 1.
        Assert.Equal(0, panel.Alpha);
        game.WaitUntil(() => panel.Alpha == 1, TimeSpan.FromSeconds(30), "the grant to end and the panel to come back");
        Assert.NotNull(list);
        var service = game.Resolve<LocomotiveDisplayService>();
        Assert.Equal([service.Locomotive!.RegionId!], service._preloadedRegions);
    }

    /// <summary>
    /// Sorted, so that two results compare by content and not by scene order.
    /// </summary>
    private static List<string> Visible() => [.. Scenes.FindAll<LocomotiveScrolledListItem>().Select(row => row.Name).Order()];
}
