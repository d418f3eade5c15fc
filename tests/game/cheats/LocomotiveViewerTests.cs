/*
 * Checks the locomotive display service and the behaviour panel against hand-written fakes that
 * record calls or hand out tasks the test finishes itself. Service tests select a behaviour, set
 * the locomotive and run Show or Interact, then compare the logs of Content and Views. Panel tests
 * leave the service out: Panel() puts a fake Controller into the view by reflection, and the test
 * decides when and how its Interact ends.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.LocomotivesViewDev;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Trains;
using Quarrin.Trains.Depot;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.Cheats;

/// <summary>The locomotive viewer's display service and panel: preloads, behaviours and the panel's alpha.</summary>
public sealed class LocomotiveViewerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Content _content = new();
    /// <summary>
    /// Shared by both behaviours, so calls made through either of them land in one list, in the
    /// order they were made.
    /// </summary>
    private readonly Views _views = new();
    private readonly LocomotiveDisplayService _service;
    private readonly UpgradeDisplayBehaviour _upgrade;
    private readonly LootBoxDisplayBehaviour _lootBox;

    public LocomotiveViewerTests()
    {
        // The service starts on DefaultDisplayBehaviour, which the test without a chosen behaviour
        // relies on.
        _service = new(_content, new DefaultDisplayBehaviour());
        (_upgrade, _lootBox) = (new(_views), new(_views));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EachRegionIsPreloadedOnceBeforeItsFirstShowAndALocomotiveWithoutOneIsShownAsItIs()
    {
        _upgrade.Select(_service);

        Show(Locomotive("a", "baltimore"));
        Show(Locomotive("b", "baltimore"));
        Show(Locomotive("c", "new_york"));
        Show(Locomotive("d", null));

        // Locomotives a and b share baltimore, so it is preloaded once. Locomotive d has no region
        // and adds no preload, yet it is still shown.
        Assert.Equal(["baltimore", "new_york"], _content.Preloaded);
        Assert.Equal(["show a", "show b", "show c", "show d"], _views.Calls);
    }

    [Fact]
    public void AFailedPreloadIsTriedAgainAtTheNextShow()
    {
        _upgrade.Select(_service);
        _content.Fails = true;
        _service.Locomotive = Locomotive("a", "baltimore");
        Assert.Throws<IOException>(() => _engine.Run(_service.Show()));

        _content.Fails = false;
        Show(_service.Locomotive);

        // Content logs an attempt before it fails, so two entries mean the second Show asked
        // again. A region remembered as loaded after the failure would leave just one.
        Assert.Equal(["baltimore", "baltimore"], _content.Preloaded);
    }

    [Fact]
    public void SwitchingBehavioursClearsTheOldViewTwice()
    {
        _lootBox.Select(_service);
        // Drops whatever the first selection logged, so that the list holds only the calls caused
        // by the switch.
        _views.Calls.Clear();

        _upgrade.Select(_service);

        Assert.Equal(["clear", "clear"], _views.Calls);
    }

    [Fact]
    public void AnUpgradeReturnsAtOnceAndAGrantWhenItEnds()
    {
        var locomotive = Locomotive("a", null);
        _service.Locomotive = locomotive;
        _upgrade.Select(_service);
        // The upgrade animation is started without being awaited, so the task is already complete
        // here. The grant below stays pending until the task from Views ends.
        Assert.True(_service.Interact().IsCompletedSuccessfully);
        Assert.Contains("upgrade", _views.Calls);

        _lootBox.Select(_service);
        var grant = _service.Interact();
        Assert.False(grant.IsCompleted);
        // Completing the source may run the waiting continuations inside this call, so the grant
        // is expected to be finished on the next line without an engine step.
        _views.Grant.SetResult();
        Assert.True(grant.IsCompletedSuccessfully);
    }

    [Fact]
    public void WithoutALocomotiveOrABehaviourTheViewerOnlySaysSo()
    {
        _engine.Run(_service.Show());
        // A missing locomotive is logged instead of thrown. Taking the errors also empties the
        // log, which is why the next check sees only its own messages.
        Assert.Equal(["Select locomotive..."], _engine.TakeErrors());

        _service.Locomotive = Locomotive("a", null);
        _engine.Run(_service.Interact());
        // A single Interact on the default behaviour logs the message twice, and the views are not
        // touched.
        Assert.Equal(["Select behaviour", "Select behaviour"], _engine.TakeErrors());
        Assert.Empty(_views.Calls);
    }

    /// <summary>
    /// The first value says whether the behaviour asks for hiding, the second whether the
    /// interaction throws. Alpha is 0 during the interaction only when hiding is asked for, and
    /// must be 1 afterwards in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePanelHidesDuringAnInteractThatAsksForItAndComesBackHoweverItEnds(bool hides, bool fails)
    {
        var panel = Panel(out var controller, new BehaviourViewData("LootBox", null, hideOnInteract: hides));
        var interact = panel.Interact();
        Assert.Equal(hides ? 0 : 1, panel.canvasGroup.Alpha);

        if (fails)
            controller.Interacting.SetException(new InvalidOperationException("the animation failed"));
        else
            controller.Interacting.SetResult();

        // The controller's failure must come out through the panel's own task: restoring the alpha
        // may not swallow the exception.
        Assert.Equal(fails, interact.IsFaulted);
        Assert.Equal(1, panel.canvasGroup.Alpha);
    }

    [Fact]
    public void BeforeAnyBehaviourIsChosenAnInteractHidesNothing()
    {
        // The data asks for hiding, but with choose set to false OnBehaviourChanged is never
        // called, so the request has no chosen behaviour to apply to.
        var panel = Panel(out var controller, new BehaviourViewData("LootBox", null, hideOnInteract: true), choose: false);

        panel.Interact();

        Assert.Equal(1, panel.canvasGroup.Alpha);
        // Ends the pending interaction so that it does not outlive the test.
        controller.Interacting.SetResult();
    }

    /// <summary>
    /// Builds a panel without a scene, with the view data given and _lootBox at index 1. The
    /// returned controller holds the task that panel.Interact() waits for.
    /// </summary>
    private LocomotiveDisplayBehaviourView Panel(out Controller controller, BehaviourViewData data, bool choose = true)
    {
        controller = new Controller();
        var panel = new LocomotiveDisplayBehaviourView { canvasGroup = new CanvasGroup(), viewData = [data] };
        // The lookup finds non-public instance fields only. If the field became public, GetField
        // would return null and the call after it would throw.
        typeof(LocomotiveDisplayBehaviourView)
            .GetField(
                nameof(LocomotiveDisplayBehaviourView._controller),
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .SetValue(panel, controller);
        typeof(LocomotiveDisplayBehaviourView)
            .GetField(
                nameof(LocomotiveDisplayBehaviourView._behaviours),
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .SetValue(panel, new List<IDisplayBehaviour> { new DefaultDisplayBehaviour(), _lootBox });
        if (choose)
            panel.OnBehaviourChanged(1);
        return panel;
    }

    /// <summary>
    /// Runs Show to its end on the engine. An exception from the preload comes out of Run, as the
    /// failed preload test shows.
    /// </summary>
    private void Show(LocomotiveConfig? locomotive)
    {
        _service.Locomotive = locomotive;
        _engine.Run(_service.Show());
    }

    /// <summary>
    /// A null region leaves the reference unset. Otherwise PostParse resolves the reference against
    /// a dictionary holding just that region, so no loaded config is needed.
    /// </summary>
    private static LocomotiveConfig Locomotive(string id, string? region)
    {
        var row = new LocomotiveConfig { Id = id };
        if (region is null)
            return row;
        row.Region = new ConfigReference<RegionConfig> { Id = region };
        row.Region.PostParse(new Dictionary<string, BaseConfigData> { [region] = new RegionConfig { Id = region } });
        return row;
    }

    private sealed class Content : IDynamicContentFeature, IDynamicContentCache
    {
        public List<string> Preloaded { get; } = [];
        public bool Fails { get; set; }

        public ISpawner GetSingleSpawner() => throw new NotSupportedException();

        public Task Preload(string regionId)
        {
            // Logged before the outcome is chosen, so failed attempts count too.
            Preloaded.Add(regionId);
            return Fails ? Task.FromException(new IOException("no disk")) : Task.CompletedTask;
        }

        public void Clear() { }
    }

    private sealed class Views : ILocomotivesUpgradeViewFeature, ILocomotivesLootBoxViewFeature
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Can be completed only once, which is enough because each test gets its own Views.
        /// </summary>
        public TaskCompletionSource Grant { get; } = new();
        public MeshRenderer? CurrentVisualMesh => null;
        public IReadOnlyList<MeshRenderer> CurrentVisualMeshes => [];

        public void Show(IDynamicContent content) => Calls.Add($"show {content.Id}");

        public void PlayUpgradeAnimation() => Calls.Add("upgrade");

        public void ShowEmpty() { }

        public Task PlayGrantAnimation(LocomotiveConfig locomotive) => Grant.Task;

        public void Clear() => Calls.Add("clear");
    }

    private sealed class Controller : ILocomotiveDisplayController
    {
        public TaskCompletionSource Interacting { get; } = new();

        public Task Interact() => Interacting.Task;

        public Task Show() => Task.CompletedTask;

        public void ChangeLocomotive(int locomotiveIndex) { }

        public void ChangeBehaviour(IDisplayBehaviour displayBehaviour) { }
    }
}
