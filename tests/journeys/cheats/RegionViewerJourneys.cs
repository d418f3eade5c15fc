/*
 * Walks the region viewer for two regions, comparing the map's active stages, the selected order
 * and the camera before and after each action. The viewer's region goes into Options before
 * GameStarts.For builds the game from them. The order ids are read from the tree itself, so the
 * steps hold for either region, given at least five rows. Refusals are tested apart, by calling
 * RegionViewerScene.Refusal without a running game.
 */
using Quarrin.Content.Screens.Cheats;
using Quarrin.Desktop;

namespace Quarrin.Tests.Journeys;

/// <summary>The developer's region viewer under the pointer: the order tree, the map before each order, and its builds.</summary>
public sealed class RegionViewerJourneys
{
    [Journey("baltimore", "new_york", Backends = Backends.Offline)]
    public void TheMapFollowsTheOrdersOfTheTree(Driver game, string region)
    {
        game.Options = game.Options with { RegionViewer = region };
        game.Game = GameStarts.For(game.Options);
        game.Start();
        game.Wait("ControlPanel", TimeSpan.FromSeconds(60));
        var first = game.Texts("SelectedId").Single();
        Assert.Equal(first, game.Texts("Rows").First());
        var dark = ActiveStages();
        Assert.All(dark, stage => Assert.EndsWith("_start", stage));
        game.Picture($"region_viewer_{region}_start");

        // A later order shows every earlier order's stages and roads.
        var rows = game.Texts("Rows");
        // The fourth row, which leaves rows on both sides: Next must reach rows[4] and Back must
        // return here.
        game.Click(rows[3]);
        Assert.Equal(rows[3], game.Texts("SelectedId").Single());
        Assert.NotEqual(dark, ActiveStages());
        game.Click("Start");
        game.Click("Finish");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal(new(0, 1, 0, 1), game.Find("Finish").Require<Image>().Color);
        game.Picture($"region_viewer_{region}_finished");
        game.Click("Reset");
        // Reset has to undo the tint that Finish received, back to plain white.
        Assert.Equal(new(1, 1, 1, 1), game.Find("Finish").Require<Image>().Color);

        game.Click("Next");
        Assert.Equal(rows[4], game.Texts("SelectedId").Single());
        game.Click("Back");
        Assert.Equal(rows[3], game.Texts("SelectedId").Single());

        game.Click("Search");
        game.Type(rows[1]);
        game.Wait(TimeSpan.FromSeconds(0.5));
        // Checked before the rule for all rows, because Assert.All passes on an empty list and a
        // search that hid everything would go unnoticed.
        Assert.Contains(rows[1], game.Texts("Rows"));
        Assert.All(game.Texts("Rows"), text => Assert.Contains(rows[1], text));

        // A drag pans the map, the wheel zooms, and the layers and quality switch.
        var point = Scenes.FindNode($"{region}_camera_point")!;
        var before = point.Position;
        game.Drag("800,400", "+200,0");
        Assert.NotEqual(before, point.Position);
        var zoom = Scenes.FindNode($"{region}_camera")!.Get<Quarrin.CameraModule.Components.CameraRigZoomExtension>()!;
        var zoomed = zoom.CurrentZoom;
        game.Wheel(3, "800,400");
        Assert.NotEqual(zoomed, zoom.CurrentZoom);
        var land = Scenes.FindNode("Land")!;
        // The label carries the layer's state, so it reads OFF once the layer is hidden and the
        // next click has to look for that text.
        game.Click("Land : ON");
        Assert.False(land.ActiveSelf);
        game.Click("Land : OFF");
        game.Click("Low");
        Assert.Equal(Tolvek.Engine.World.QualityLevel.Low, Tolvek.Engine.World.Quality.Level);

        // Taken from the enum, so a new camera action is tried too, provided the sheet lists it
        // under its enum name. The sheet is opened anew for each choice.
        foreach (var option in Enum.GetNames<Quarrin.RegionViewDev.CameraAction>())
        {
            game.Click("Camera");
            game.Click($"Sheet > {option}");
        }
    }

    [Theory]
    [InlineData("nowhere", null, "nowhere")]
    [InlineData("baltimore", "no_such_order", "no_such_order")]
    public void AnUnknownRegionOrOrderIsRefusedByName(string region, string? order, string named)
    {
        var refusal = RegionViewerScene.Refusal(region, order);

        Assert.NotNull(refusal);
        Assert.Contains(named, refusal);
    }

    /// <summary>
    /// Names are sorted so that a difference means other stages, not another scene order.
    /// </summary>
    private static List<string> ActiveStages() =>
        [
            .. Scenes
                .FindAll<Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels.StageDynamicObject>()
                .Select(stage => stage.Name)
                .Order(),
        ];
}
