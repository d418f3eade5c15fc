using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Engine.Animation;
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Journeys;

/// <summary>A region's opening cut-scene: seen once, on the first arrival, with nothing over it.</summary>
public sealed class CutsceneJourneys
{
    private const string SpeedUp = "Faster";

    [Journey]
    public void BaltimoresOpeningIsSeenOnceAndItsButtonSpeedsItUp(Driver game)
    {
        game.Wait(SpeedUp);
        foreach (var cover in new[] { "StartupLoadingScreen", "SwitchLoadingScreen", "Orders", "TownName" })
            game.ExpectNo(cover);
        var director = Scenes.FindNode("baltimore_opening_cutscene")!.Require<TimelineDirector>();
        Assert.True(director.IsPlaying);
        var left = TimeSpan.FromSeconds(director.Duration - director.Time);

        var pressed = game.Time.GetUtcNow();
        game.Click(SpeedUp);
        Assert.True(director.Speed > 1, $"The cut-scene plays at {director.Speed} after the press.");
        game.WaitUntil(() => !director.IsAlive(), atMost: left, "the cut-scene to end");
        var took = game.Time.GetUtcNow() - pressed;
        Assert.True(took < left * 0.6, $"The rest of the cut-scene took {took} of {left}.");

        game.Wait("Orders");
        game.ExpectNo(SpeedUp);
        // Out where the towns are named; Baltimore's name stands on the HUD's row there, which hides it, until the map is taken up.
        game.Wheel(-5);
        game.Drag("640,500", "+0,-200");
        game.Wait("TownName > Baltimore");

        game.Restart();
        var seen = false;
        game.WaitUntil(
            () =>
            {
                seen |= game.Sees(SpeedUp);
                return game.Sees("Orders");
            },
            atMost: null,
            "the HUD"
        );
        Assert.False(seen, "The opening played again after a restart.");
    }

    /// <summary>
    /// A save whose level and regions disagree still gives New York a look on the world map: locked while it is not in the save,
    /// and open to travel once it is, whatever the level.
    /// </summary>
    [Journey("level 12 without the region", "the region at level 1")]
    public void NewYorkShowsALookWhenTheLevelAndTheSaveDisagree(Driver game, string save)
    {
        game.Wait("Orders");
        if (save == "level 12 without the region")
            game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 12);
        else
            game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders");

        game.Click("World");
        game.Wait("WorldMapWindow");
        if (save == "level 12 without the region")
        {
            game.Click("new_yorkRegion > LockedByLevel");
            game.Wait("Reach level 10 to lay the line here");
            game.Expect("WorldMapWindow");
            return;
        }
        game.Expect("new_yorkRegion > Open");
        game.Click("new_yorkRegion > Picture");
        game.Wait(SpeedUp);
        game.WaitGone(SpeedUp);
        game.Wait("Orders");
        Assert.NotNull(Scenes.FindNode("new_yorkView"));
    }

    /// <summary>The first trip to New York: its own cut-scene and music, and Baltimore as it was built on the way back.</summary>
    [Journey]
    public void NewYorksOpeningPlaysOnTheFirstTripAndBaltimoreWaitsAsBuilt(Driver game)
    {
        game.Wait("Orders");
        var built = Standing("baltimore");
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders");
        var baltimoreMusic = Music();

        game.Click("World");
        game.Wait("WorldMapWindow");
        game.Click("new_yorkRegion > Picture");
        game.Wait(SpeedUp);
        Assert.NotNull(Scenes.FindNode("new_york_opening_cutscene"));
        game.WaitGone(SpeedUp);
        game.Wait("Orders");
        Assert.Null(Scenes.FindNode("baltimoreView"));
        Assert.NotNull(Scenes.FindNode("new_yorkView"));
        var newYorkMusic = Music();
        Assert.NotEmpty(newYorkMusic);
        Assert.NotEqual(baltimoreMusic, newYorkMusic);

        game.Restart();
        var seen = false;
        game.WaitUntil(
            () =>
            {
                seen |= game.Sees(SpeedUp);
                return game.Sees("Orders");
            },
            atMost: null,
            "the HUD"
        );
        Assert.False(seen, "New York's opening played again after a restart.");
        game.Expect("new_yorkView");

        game.Click("World");
        game.Wait("WorldMapWindow");
        game.Click("baltimoreRegion > Picture");
        game.Wait("baltimoreView");
        game.Wait("Orders");
        game.ExpectNo(SpeedUp);
        Assert.Equal(built, Standing("baltimore"));
        Assert.Equal(baltimoreMusic, Music());
    }

    /// <summary>The stages and roads that stand on a region's map.</summary>
    private static List<string> Standing(string region) =>
        [
            .. Scenes
                .FindNode($"{region}_dynamic_map_root")!
                .Children.Where(node => node.ActiveSelf)
                .Select(node => node.Name)
                .Order(StringComparer.Ordinal),
        ];

    private static List<string> Music() =>
        [
            .. Scenes
                .FindAll<AudioSource>()
                .Where(source => source is { IsPlaying: true, Loop: true, Clip: not null })
                .Select(source => source.Clip!.Name)
                .Order(StringComparer.Ordinal),
        ];
}
