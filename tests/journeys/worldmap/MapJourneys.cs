using Quarrin.Content.Regions;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.Views.VFXEffects.Pools;
using Tolvek.Core.Optional.Localization;
using Tolvek.Engine.Animation;
using Tolvek.Engine.Audio;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Journeys;

/// <summary>The map of Baltimore under the pointer, and the build of what a story order opens.</summary>
public sealed class MapJourneys
{
    private const string Point = "baltimore_camera_point";

    /// <summary>Dragging moves the view with the pointer, the wheel brings it closer and back, and past the edge it slides home.</summary>
    [Journey]
    public void TheMapFollowsTheDragAndTheWheel(Driver game)
    {
        game.Wait("Orders");
        game.WaitForThePassedLessons();
        var start = Where();

        game.Drag("640,360", "+200,0");
        game.Wait(TimeSpan.FromSeconds(0.5));
        var dragged = Where();
        Assert.True(dragged.X < start.X - 5, $"The view went from {start} to {dragged}.");
        Assert.InRange(dragged.Z - start.Z, -2, 2);

        var zoom = Scenes.FindNode("baltimore_camera")!.Require<Quarrin.CameraModule.Components.CameraRigZoomExtension>();
        var before = zoom.CurrentZoom;
        game.Wheel(2);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Equal(before - 0.5f, zoom.CurrentZoom, 2);
        game.Wheel(-2);
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Equal(before, zoom.CurrentZoom, 2);

        // Out where the towns are named, each name keeps to its town while the map moves.
        // Baltimore's name stands on the HUD's row there, which hides it, so the map is taken up clear of it first.
        game.Wheel(-5);
        game.Drag("640,500", "+0,-200");
        game.Wait(TimeSpan.FromSeconds(1));
        var named = NameOffset();
        game.Drag("640,360", "+150,-80");
        game.Wait(TimeSpan.FromSeconds(1));
        var moved = NameOffset();
        Assert.True(Vector2.Distance(named, moved) < 3, $"The name stood {named} from its town, and {moved} after the drag.");
        game.Wheel(5);
        game.Wait(TimeSpan.FromSeconds(1));

        for (var i = 0; i < 6; i++)
            game.Drag("640,360", "+600,0");
        var held = Where();
        game.Wait(TimeSpan.FromSeconds(3));
        var home = Where();
        Assert.True(home.X > held.X + 1, $"The view stayed at {held} past the border.");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(home.X, Where().X, 0);

        // A press on the HUD, a drag from it and its click move nothing on the map.
        var still = Where();
        game.Drag("Storage", "+200,0");
        game.Click("Orders");
        game.Wait("OrderListWindow");
        Assert.Equal(still, Where());
    }

    /// <summary>Where Baltimore's name stands on the screen, from the point of its town.</summary>
    private static Vector2 NameOffset()
    {
        var town = Scenes.FindNode("baltimore_town_0")!.Position;
        var projected = Camera.Main!.WorldToScreenPoint(town);
        var name = Scenes
            .FindAll<Text>()
            .First(text => text is { Node.ActiveInHierarchy: true, PlainText: "Baltimore" } && InTownName(text.Node));
        return name.Rect().ScreenArea.Center - new Vector2(projected.X, projected.Y);
    }

    /// <summary>
    /// Until orders can be played, the first story order's records and its switch are made here, as the order would make them:
    /// its site is built with dust, sparks along the new rails and the sound of building, and a restart brings it all back.
    /// </summary>
    [Journey]
    public void TheFirstStoryOrderBuildsItsSiteAndItsTrackAndASaveKeepsThem(Driver game)
    {
        game.Wait("Orders");
        var works = RegionLayout.Of("baltimore").Orders[0];
        var adapter = game.Resolve<IDynamicMapContentAdapter>();
        var stages = new List<IDynamicMapStageModel>();
        var roads = new List<IDynamicMapRoadModel>();
        adapter.FillModelsCollection([works.Stage.Id], stages);
        adapter.FillModelsCollection([.. works.Roads.Select(road => road.Id)], roads);

        var old = Scenes.FindNode(works.Stage.Previous!.Id)!;
        Assert.True(old.ActiveInHierarchy);
        game.Resolve<IStagesAdapter>().OpenNewStage(works.Stage.Id);
        game.Resolve<IRoadsAdapter>().OpenRoads([.. works.Roads.Select(road => road.Id)]);
        var build = game.Resolve<IDynamicMapPresenter>().SwitchContent(stages, roads, "baltimore");
        var (dust, sparks, sound) = (false, false, false);
        game.WaitUntil(
            () =>
            {
                dust |= Scenes.FindAll<BuildStageAnimation>().Any(effect => effect.Node.ActiveInHierarchy && Alive(effect.Node));
                sparks |= Scenes.FindAll<BuildRoadAnimation>().Any(effect => effect.Node.ActiveInHierarchy && Alive(effect.Node));
                sound |= Scenes.FindAll<AudioSource>().Any(source => source is { IsPlaying: true, Loop: false });
                return build.IsCompleted;
            },
            atMost: null,
            "the build"
        );
        game.Run(build);
        Assert.True(dust && sparks && sound, $"Dust {dust}, sparks {sparks}, sound {sound}.");

        Assert.False(old.ActiveInHierarchy);
        AssertBuilt();
        game.Restart();
        game.Wait("Orders");
        Assert.False(Scenes.FindNode(works.Stage.Previous!.Id) is { ActiveInHierarchy: true });
        AssertBuilt();

        void AssertBuilt()
        {
            Assert.True(Scenes.FindNode(works.Stage.Id)!.ActiveInHierarchy);
            Assert.All(works.Roads, road => Assert.True(Scenes.FindNode(road.Id)!.ActiveInHierarchy));
        }
    }

    /// <summary>The tree layers follow a picked quality at once, and come back when the pick is not applied.</summary>
    [Journey]
    public void FewerTreesStandAtALowerQualityUntilThePickIsDropped(Driver game)
    {
        game.Wait("Orders");
        var high = Layers();
        game.Click("hud_settings");
        game.Click("ChangeQuality");
        game.Click("Low");
        game.Wait(TimeSpan.FromSeconds(0.5));
        var low = Layers();
        game.Click("QualitySettingsPopup > Close");
        game.WaitGone("QualitySettingsPopup");
        game.Wait(TimeSpan.FromSeconds(0.5));

        Assert.True(high > low, $"{low} tree layers at low quality and {high} at first.");
        Assert.Equal(high, Layers());
    }

    private static bool InTownName(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Name == "TownName")
                return true;
        }
        return false;
    }

    private static bool Alive(Node effect) => effect.GetAllInChildren<ParticleEffect>().Any(particles => particles.IsPlaying);

    private static int Layers() => Scenes.FindAll<TreeDynamicObject>().Count;

    /// <summary>
    /// The ground that the pointer takes hold of stays under it to the end of a drag, across and up the screen; and four notches of
    /// the wheel take the view from nearest to farthest.
    /// </summary>
    [Journey]
    public void TheGroundStaysUnderThePointerAndAFewNotchesZoomAllTheWay(Driver game)
    {
        game.Wait("Orders");
        game.WaitForThePassedLessons();
        var caster = new Quarrin.CameraModule.Utils.PlaneCaster(
            Vector3.UnitY,
            0,
            game.Resolve<Tolvek.Core.Camera.Api.ICameraModule>()
        );
        foreach (var by in new[] { new Vector2(250, 0), new Vector2(0, 150) })
        {
            var from = Screen.Size / 2 - by / 2;
            var held = caster.GetWorldPoint(from);
            game.Drag($"{from.X},{Screen.Height - from.Y}", $"+{by.X},{(by.Y == 0 ? 0 : -by.Y)}");
            game.Wait(TimeSpan.FromSeconds(1.5));
            var under = caster.GetWorldPoint(from + by);
            var moved = Vector3.Distance(held, caster.GetWorldPoint(from));
            Assert.True(
                Vector3.Distance(held, under) < moved * 0.05f,
                $"a drag by {by} left {held} at {under}, {Vector3.Distance(held, under)} away, of {moved} moved"
            );
        }

        var zoom = Scenes.FindNode("baltimore_camera")!.Require<Quarrin.CameraModule.Components.CameraRigZoomExtension>();
        game.Wheel(4);
        Assert.Equal(0, zoom.CurrentZoom, 2);
        game.Wheel(-4);
        Assert.Equal(1, zoom.CurrentZoom, 2);
    }

    /// <summary>
    /// A town's name shows only where the HUD leaves the map in view: brought under the Shop and the Pass, or under the Orders, at the
    /// nearest and the farthest view, Towson's name goes, while the names that stand clear of the HUD stay, never under a button.
    /// </summary>
    [Journey]
    public void ATownsNameNeverLiesUnderTheHud(Driver game)
    {
        game.Wait("Orders");
        game.WaitForThePassedLessons();
        var faults = new List<string>();
        foreach (var notches in new[] { 0, -5 })
        {
            game.Wheel(notches);
            game.Wait(TimeSpan.FromSeconds(1));
            foreach (var button in new[] { "hud_shop", "hud_battlepass", "hud_orders" })
            {
                BringOnto(game, "baltimore_town_3", game.Find(button).Rect().ScreenArea.Center);
                faults.AddRange(NamesUnderTheHud(game).Select(fault => $"Towson on {button}, {notches} notches: {fault}"));
                game.Picture($"maplabels/towson_on_{button}_{-notches}");
                if (notches == 0 && button == "hud_battlepass")
                {
                    game.Resolve<ILocalizationService>().Locale = "Russian";
                    game.Wait(TimeSpan.FromSeconds(0.3));
                    faults.AddRange(NamesUnderTheHud(game).Select(fault => $"Towson on {button} in Russian: {fault}"));
                    game.Picture($"maplabels/towson_on_{button}_{-notches}_Russian");
                    game.Resolve<ILocalizationService>().Locale = "English";
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Clear of the HUD, the name shows.
        BringOnto(game, "baltimore_town_3", Screen.Size / 2);
        Assert.Contains(
            Scenes.FindAll<Text>(),
            text => text is { Node.ActiveInHierarchy: true, PlainText: "Towson" } && InTownName(text.Node)
        );
    }

    /// <summary>Drags the map until the point of a node of it stands at a place of the screen, a few pixels either way.</summary>
    private static void BringOnto(Driver game, string node, Vector2 place)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var at = Camera.Main!.WorldToScreenPoint(Scenes.FindNode(node)!.Position);
            var by = place - new Vector2(at.X, at.Y);
            if (by.Length() < 6)
                return;
            var from = Screen.Size / 2 - by / 2;
            game.Drag($"{from.X},{Screen.Height - from.Y}", $"{by.X:+0;-0},{-by.Y:+0;-0}");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }
    }

    /// <summary>Each town's name that shows over a button or plate of the HUD.</summary>
    private static IEnumerable<string> NamesUnderTheHud(Driver game)
    {
        var hud = game.Find("GameHud")
            .GetAllInChildren<Panel>()
            .Where(panel => panel.Node.ActiveInHierarchy && panel.Enabled && panel.Color.A > 0.5f && Shown(panel.Node))
            .Select(panel => panel.Node.Rect())
            .ToList();
        return
        [
            .. Scenes
                .FindAll<Text>()
                .Where(text => text.Node.ActiveInHierarchy && InTownName(text.Node))
                .Select(text => (Text: text, Plate: text.Node.Parent!.Rect().ScreenArea))
                .SelectMany(name =>
                    hud.Where(piece => piece.ScreenArea.Overlaps(name.Plate))
                        .Select(piece =>
                            $"\"{name.Text.Value}\" at {name.Plate} lies under the HUD's {piece.Node.Name} at {piece.ScreenArea}"
                        )
                ),
        ];
    }

    /// <summary>Whether a piece is drawn: no group above it has faded it out, as a tip waiting for its turn is.</summary>
    private static bool Shown(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Get<CanvasGroup>() is { Alpha: < 0.5f })
                return false;
        return true;
    }

    private static Vector3 Where() => Scenes.FindNode(Point)!.Position;
}
