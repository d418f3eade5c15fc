/*
 * Checks region entry with the game fixture's logic, while the views, the HUD and the cinematic
 * only record what is asked of them. A test registers scene data for a region, enters it through
 * _regions, and compares the recorded calls with the saved inventory. The same presenter is also
 * checked for its lookups and its list of opened regions, together with the scene registry and the
 * depot's presenter. The constructor builds the preview presenter first, because the region
 * presenter takes it as an argument.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.MapPreview.Impl;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>Entering a region on the real game logic: what is saved, which view is asked for, and the opening cut-scene once.</summary>
public sealed class RegionEntryTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly IUiViewSwitchService _views = Inert.Create<IUiViewSwitchService>();
    private readonly IRegionHudPresenter _hud = Inert.Create<IRegionHudPresenter>();
    private readonly CountingCinematic _cinematic = new();
    private readonly RegionSceneDataPresenter _scenes = new();
    private readonly RegionPresenterImpl _regions;

    public RegionEntryTests()
    {
        var preview = _game.Container.Create<RegionPreviewPresenter>(_cinematic);
        _regions = _game.Container.Create<RegionPresenterImpl>(_views, preview, _scenes, _hud);
    }

    public void Dispose()
    {
        // The presenter was created from the game's container, so it goes before the game does.
        _regions.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Turns each recorded call into one string, the name and then the arguments: "SwitchTo
    /// baltimore", or just "Lock" when there are none.
    /// </summary>
    private string[] Calls(object standIn) =>
        [.. Inert.CallsTo(standIn).Select(call => string.Join(' ', call.Arguments.Prepend(call.Name)))];

    [Fact]
    public void ARegionThePlayerDoesNotHoldEntersBaltimoreAndItsCutSceneIsPlayedOnlyTheFirstTime()
    {
        using var scene = _scenes.Register(new SceneData("baltimore", "baltimore_opening"));

        // Only baltimore has a scene registered, and this request has to end there as well, so
        // both entries switch to the same view.
        _game.Engine.Run(_regions.EnterToRegion("new_york"));
        _game.Engine.Run(_regions.EnterToRegion("baltimore", needSkipCameraBlend: true));

        Assert.Equal(["ClearHistory", "SwitchTo baltimore", "ClearHistory", "SwitchTo baltimore"], Calls(_views));
        Assert.Equal("baltimore", _game.Inventory.Single<ActiveRegion>().RegionId);
        Assert.Equal(1, _cinematic.Played);
        Assert.Equal(["baltimore_opening"], _game.Inventory.Single<MapPreviewData>().ShownIds);
        Assert.True(_game.Get<IMapPreviewAdapter>().IsShown("baltimore_opening"));
        // Counted before the next line, whose own call to Lock is recorded too and would make it
        // three.
        Assert.Equal(2, Calls(_hud).Count(call => call == "Lock"));
        // Lock hands back the same recording object each time, so one more call reaches the handle
        // on which both entries' releases were noted.
        Assert.Equal(["Dispose", "Dispose"], Calls(_hud.Lock()));
    }

    [Fact]
    public void ARegionWithARunningEventRegionIsEnteredAsTheEventRegion()
    {
        using var winter = _scenes.Register(new SceneData("baltimore_christmas", "baltimore_christmas_opening"));
        _game.Edit(context => context.OpenNewEventRegion(context.Config.Get<EventRegionConfig>("baltimore_christmas")));
        _game.Glimra.NotifyEventPassStarted();

        // The season's start window enters the event region; the world map then enters its parent.
        _game.Engine.Run(_regions.EnterToRegion("baltimore_christmas"));
        _game.Engine.Run(_regions.EnterToRegion("baltimore"));

        Assert.Equal(
            ["ClearHistory", "SwitchTo baltimore_christmas", "ClearHistory", "SwitchTo baltimore_christmas"],
            Calls(_views)
        );
        // The saved region remains the parent, although the current region and both view switches
        // are the event region.
        Assert.Equal("baltimore", _game.Inventory.Single<ActiveRegion>().RegionId);
        Assert.Equal("baltimore_christmas", _game.Glimra.Regions.CurrentRegion.Id);
        Assert.Equal(["baltimore_christmas_opening"], _game.Inventory.Single<MapPreviewData>().ShownIds);
    }

    [Fact]
    public void AnEntryThatFailsTellsWhyAndReleasesTheHud()
    {
        var missingScene = _regions.EnterToRegion("baltimore");
        var unknownRegion = _regions.EnterToRegionCheat("atlantis");

        // The engine is never run here, so the task must already have failed when it is returned;
        // Exception would otherwise be null. The task wraps its failure, hence InnerException.
        Assert.Equal("Not found region scene data of region baltimore", missingScene.Exception!.InnerException!.Message);
        // A cancelled task has no Exception, so Catch is needed to bring out what it throws.
        Assert.IsType<OperationCanceledException>(unknownRegion.Exception?.InnerException ?? Catch(unknownRegion));
        Assert.Equal("baltimore", _game.Inventory.Single<ActiveRegion>().RegionId);
        Assert.Equal(0, _cinematic.Played);
        // Two releases for two entries: the HUD is freed on the failing path as well.
        Assert.Equal(["Dispose", "Dispose"], Calls(_hud.Lock()));
        Assert.Contains(_game.Engine.TakeErrors(), error => error.Contains("Region config atlantis not found"));
    }

    [Fact]
    public void ScenesRegisterByRegionAndTheDepotListsTheOpenedRegions()
    {
        var first = _scenes.Register(new SceneData("baltimore", ""));
        var second = new SceneData("baltimore", "second");
        _scenes.Register(second);
        Assert.Same(second, _scenes.GetRegionData("baltimore"));
        // Disposing the first registration clears the region's entry by its id, so the second
        // scene, which had replaced the first, is no longer found either.
        first.Dispose();
        Assert.Throws<InvalidOperationException>(() => _scenes.GetRegionData("baltimore"));

        Assert.Same(_regions["baltimore"], _regions.CurrentRegion);
        Assert.Null(_regions["atlantis"]);
        Assert.Equal(["baltimore"], _regions.OpenedRegions.Select(region => region.Name.Value));
        Assert.True(_regions.OpenedRegions[0].IsOpened.Value);
        Assert.False(_regions.HasAvailableEvent("baltimore"));

        var depot = _game.Container.Create<RegionLocomotivePresenter>();
        depot.SelectCurrentRegionForDepot();
        Assert.Equal("baltimore", depot.SelectedRegion);
        Assert.Equal(["baltimore"], depot.OpenRegions.Select(region => region.Id));
        var locked = depot.SortedLockedLocomotives;
        // The lines below index the first and last entries, so an empty list has to fail here
        // first.
        Assert.NotEmpty(locked);
        // The first entry has nothing before it, hence -1; its next index is 1, or -1 when it is
        // the only one.
        Assert.Equal(
            (-1, locked.Count > 1 ? 1 : -1),
            (depot.GetIndexOfPreviousDto(locked[0]), depot.GetIndexOfNextDto(locked[0]))
        );
        Assert.Equal(-1, depot.GetIndexOfNextDto(locked[^1]));
        Assert.EndsWith("_dynamic", locked[0].DepotState);
    }

    private static Exception? Catch(Task task)
    {
        try
        {
            // GetResult throws the task's own exception without an AggregateException around it.
            // It blocks on an unfinished task, so pass only tasks that are already done.
            task.GetAwaiter().GetResult();
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    /// <summary>
    /// One object plays the scene and both of its cut-scenes, so Id is the same for the opening and
    /// the final one. Camera and DynamicMapRoot are null, so a test must not lead into code that
    /// uses them.
    /// </summary>
    private sealed class SceneData(string regionId, string cutscene)
        : IRegionSceneData,
            IRegionPreviewObject,
            IRegionFinalCutsceneObject
    {
        public string RegionId => regionId;
        public IRegionPreviewObject InitialCutscene => this;
        public IRegionFinalCutsceneObject FinalCutscene => this;
        public VirtualCamera Camera => null!;
        public Node DynamicMapRoot => null!;
        public string Id => cutscene;
        public TimelineDirector? Director => null;
        public Node? SceneObject => null;
    }

    private sealed class CountingCinematic : ICinematic
    {
        public int Played { get; private set; }

        /// <summary>
        /// Counts the request even when the director is null, as it is in SceneData, and finishes
        /// at once so that an entry never waits on it.
        /// </summary>
        public Task PlayCinematic(TimelineDirector? director)
        {
            Played++;
            return Task.CompletedTask;
        }

        public Task WaitWhileCinematicsFinished() => Task.CompletedTask;
    }
}
