/*
 * Switches between game views and checks which of them stay loaded. The constructor loads the
 * configuration, registers scenes and a template, and starts a Main scene whose container supplies
 * the manager. A view is backed by a scene or by a prefab, and the device memory is weighed
 * against the limits in the rows below to decide whether a hidden view is kept.
 */
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.Tests.Framework.GameViews;

public sealed class GameViewsManagerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly IGameViewsManager _views;

    public GameViewsManagerTests()
    {
        var config = new ConfigService(new Rows());
        // The rows have to be loaded before the service is bound, since the scene receives this
        // finished instance.
        _engine.Run(config.Initialize());
        foreach (var name in new[] { "Valley", "Desert", "Unlisted" })
            Scenes.Register(name, () => [new Node(name).With(new GameViewRoot())]);
        Assets.RegisterTemplate("views/empty", () => new Node("Empty"));
        Scenes.Register("Main", () => []);
        var main = Scenes.Load("Main");
        // Extra bindings are set between asking for the scene and running its task, while its
        // container can still take them.
        main.ExtraBindings = container =>
        {
            container.BindInstance<IConfigService>(config);
            new GameViewsFeature().BindGameLogic(container, isTesting: true);
        };
        _engine.Run(main.Task);
        _views = main.Scene!.Container.Resolve<IGameViewsManager>();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Valley and Desert both have a limit of 2000. At 1000 both are too large, so Valley goes;
    /// Empty sets no limit, so Valley may stay beside it. Unlisted has no view row and counts as
    /// too large at 1000.
    /// </summary>
    [Theory]
    [InlineData(4000, "Desert", true)]
    [InlineData(1000, "Desert", false)]
    [InlineData(1000, "Empty", true)]
    [InlineData(1000, "Unlisted", false)]
    [InlineData(4000, "Unlisted", true)]
    public void AViewIsUnloadedOnlyWhenBothItAndTheNextAreTooLarge(int memory, string next, bool kept)
    {
        _views.DeviceMemory = memory;
        _engine.Run(_views.ShowView("Valley"));
        var valley = Scenes.FindNode("Valley")!;

        _engine.Run(_views.ShowView(next));
        Assert.False(valley.ActiveInHierarchy);
        Assert.True(Scenes.FindNode(next)!.ActiveInHierarchy);
        _engine.Run(_views.ShowView("Valley"));

        // The variable still points to the first Valley node. If that one was unloaded, coming
        // back has built another, and only the old node tells the two cases apart.
        Assert.Equal(kept, valley.IsAlive());
        Assert.True(Scenes.FindNode("Valley")!.ActiveInHierarchy);
        Assert.Equal("Valley", Scenes.Active.Name);
    }

    [Fact]
    public void RequestsTakeTurnsAndOutliveAFailedOne()
    {
        // All three requests are made before a frame runs, so the later ones must queue. Waiting
        // for the last alone proves that the failed first one did not block them.
        Task[] requests = [_views.ShowView("Missing"), _views.ShowView("Valley"), _views.ShowView("Desert")];

        _engine.Run(requests[2]);

        Assert.Equal([false, true, true], requests.Select(request => request.IsCompletedSuccessfully));
        Assert.Equal(["Main", "Desert"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Single(_engine.TakeErrors());
    }

    [Fact]
    public void AViewNamedLikeARowOfAnotherKindIsTheSceneOfThatNameAndWarnsOfNothing()
    {
        _engine.Run(_views.ShowView("Unlisted"));

        Assert.True(Scenes.FindNode("Unlisted")!.ActiveInHierarchy);
        Assert.True(_views.IsViewNeedToUnload("Unlisted"));
        Assert.DoesNotContain(_engine.Logged, entry => entry.Type == LogType.Warning);
    }

    private sealed class Region : BaseConfigData;

    private sealed class Rows : IConfigContent
    {
        /// <summary>
        /// Unlisted exists as an id, but its row is a Region and not a view, so the manager has to
        /// fall back to the scene of that name.
        /// </summary>
        public Task<IConfigEntity[]> GetContent() =>
            Task.FromResult<IConfigEntity[]>([
                new GameViewConfigData
                {
                    Id = "Valley",
                    SceneName = "Valley",
                    MemoryLimitToUnload = 2000,
                },
                new GameViewConfigData
                {
                    Id = "Desert",
                    SceneName = "Desert",
                    MemoryLimitToUnload = 2000,
                },
                new GameViewConfigData { Id = "Empty", PrefabPath = "views/empty" },
                new Region { Id = "Unlisted" },
            ]);
    }
}
