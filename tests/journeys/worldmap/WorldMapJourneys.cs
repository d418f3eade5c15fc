namespace Quarrin.Tests.Journeys;

/// <summary>The pins over the map, and the world map from the HUD and back.</summary>
public sealed class WorldMapJourneys
{
    /// <summary>It glides to Baltimore and shows its progress, and closing it leaves the view of Baltimore as it was.</summary>
    [Journey]
    public void TheWorldMapShowsTheRegionsAndReturnsToBaltimore(Driver game)
    {
        game.Wait("Orders");
        // The first story order is new to the player, so its pin says so until the order has been opened.
        game.Wait("ScenarioOrderPin > New!");
        game.Drag("640,360", "+150,-60");
        game.Wait(TimeSpan.FromSeconds(1));
        var view = View();

        game.Click("World");
        List<float> glide = [];
        game.WaitUntil(
            () =>
            {
                if (game.Sees("baltimoreRegion"))
                    glide.Add(FromMiddle("baltimoreRegion"));
                return glide is [.., < 30];
            },
            atMost: null,
            "the map to stand on Baltimore"
        );
        Assert.True(glide is [> 30, _, ..], $"Baltimore came to the middle by {string.Join(", ", glide)} px.");
        game.Expect("PreviewRegion > *%");
        game.Expect("Level 10");
        game.ExpectNo("Reach level 10 to lay the line here");
        game.Click("LockedByLevel");
        game.Wait("Reach level 10 to lay the line here");
        game.Expect("WorldMapWindow");
        game.Click("In development");
        game.Wait("RegionInDevelopmentPopup");
        game.Click("I'll wait");
        game.Wait("WorldMapWindow");
        game.Click("WorldMapWindow > Close");
        game.Wait("baltimore");
        game.Expect("ScenarioOrderPin > New!");
        game.Wait(TimeSpan.FromSeconds(1));
        var back = View();
        Assert.True(Vector3.Distance(view.At, back.At) < 0.5f, $"The view went from {view.At} to {back.At}.");
        Assert.Equal(view.Zoom, back.Zoom, 2);

        // Opened again, it glides to the same place, not to one further on.
        game.Click("World");
        game.Wait("WorldMapWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        // Where the map's edge stops it short, it stops at the same place each time.
        Assert.True(FromMiddle("baltimoreRegion") < 30, $"Baltimore stands {FromMiddle("baltimoreRegion")} px from the middle.");
    }

    [Journey]
    public void EscapeClosesTheNoticeOverTheWorldMapAndThenTheMap(Driver game)
    {
        game.Wait("Orders");
        game.Click("World");
        game.Click("In development");
        game.Wait("RegionInDevelopmentPopup");
        game.Press(Key.Escape);
        game.Wait("WorldMapWindow");
        game.ExpectNo("I'll wait");
        game.Press(Key.Escape);
        game.Wait("baltimore");
    }

    private static (Vector3 At, float Zoom) View() =>
        (
            Scenes.FindNode("baltimore_camera_point")!.Position,
            Scenes.FindNode("baltimore_camera")!.Require<Quarrin.CameraModule.Components.CameraRigZoomExtension>().CurrentZoom
        );

    /// <summary>How far a region's picture stands from the middle of the map's viewport, in pixels.</summary>
    /// <summary>How far from the map's middle the point stands that the map aims at for a region, just below its shield.</summary>
    private static float FromMiddle(string region) =>
        Vector2.Distance(
            Scenes.FindNode(region)!.Find("FocusTarget")!.Rect().ScreenArea.Center,
            Scenes.FindNode("MapViewport")!.Rect().ScreenArea.Center
        );

    /// <summary>
    /// An order closed with Escape hands the HUD back at once: a World press made while the camera is still on its way back from the
    /// order opens the map, in Baltimore and in New York.
    /// </summary>
    [Journey("baltimore", "new_york")]
    public void TheFirstWorldPressAfterAnOrderIsClosedWithEscapeOpensTheMap(Driver game, string region)
    {
        game.Wait("Orders");
        if (region == "new_york")
        {
            game.Resolve<Tolvek.Core.Model.IWallet>().SetCurrency(Quarrin.Data.Profile.PlayerDataProvider.LevelId, 10);
            game.Resolve<Tolvek.Core.Framework.Inventory.IInventory>().Add(new Quarrin.Model.Items.Region { Id = "new_york" });
            game.Restart();
            game.Wait("Orders");
            game.Click("World");
            game.Click("new_yorkRegion > Picture");
            game.Wait("Orders", TimeSpan.FromSeconds(120));
            game.Wait(TimeSpan.FromSeconds(2));
        }
        var world = game.Find("World").Rect().ScreenArea.Center;
        var press = $"{world.X:0},{Screen.Height - world.Y:0}";
        game.Click("ScenarioOrderPin");
        // New York's first customer speaks before the order's window opens.
        game.WaitUntil(() => game.Sees("OrderStartWindow") || game.CanClick("dialogue_skip"), null, "the order");
        if (game.CanClick("dialogue_skip"))
            game.Click("dialogue_skip");
        game.Wait("OrderStartWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Press(Key.Escape);
        // A player's hand moves on about a third of a second after the key.
        game.Wait(TimeSpan.FromSeconds(0.35));
        game.Click(press);
        game.WaitUntil(() => game.Sees("WorldMapWindow"), TimeSpan.FromSeconds(3), "the world map");
    }
}
