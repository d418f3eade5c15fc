using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent.Impl;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>The map content of a region: what is instantiated, kept, hidden and built, by asset key.</summary>
public sealed class DynamicMapTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Loader _loader = new();
    private readonly Node _root = new("root");
    private readonly Stage _start = new("mill_start", "baltimore", isBuilt: true);
    private readonly Stage _built;
    private readonly Road _road = new("road_1", "baltimore", isBuilt: false);
    private readonly Stage _york = new("york_start", "new_york", isBuilt: true);
    private readonly DynamicMapPresenter _presenter;
    private readonly RegionSceneDataPresenter _scenes = new();

    public DynamicMapTests()
    {
        _built = new("mill_1", "baltimore", isBuilt: false) { StageToUnload = _start };
        _engine.Spawn(_root);
        var scenes = _scenes;
        scenes.Register(new Scene("baltimore", _root));
        scenes.Register(new Scene("new_york", _root));
        _presenter = new DynamicMapPresenter(
            new DynamicMapService(_loader),
            new Adapter([_start, _built, _road, _york]),
            scenes,
            Inert.Create<IDynamicMapContentAnalytics>()
        );
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARegionIsInstantiatedOnceAndComesBackFromHidingWithoutBeingBuiltAgain()
    {
        _engine.Run(_presenter.LoadBuiltContentForRegion("baltimore"));
        _engine.Run(_presenter.LoadBuiltContentForRegion("baltimore"));
        Assert.Equal(["mill_start"], _loader.Built);

        _presenter.MarkAllLoadedContentToUnload("new_york");
        Assert.False(_loader.Objects["mill_start"].Node.ActiveSelf);
        _engine.Run(_presenter.LoadBuiltContentForRegion("baltimore"));

        Assert.Equal(["mill_start"], _loader.Built);
        Assert.True(_loader.Objects["mill_start"].Node.ActiveSelf);
    }

    [Fact]
    public void ASwitchPlaysTheBuildOfTheReplacedStageThenShowsTheNewOneAndItsRoad()
    {
        _engine.Run(_presenter.LoadBuiltContentForRegion("baltimore"));
        _engine.Run(_presenter.SwitchContent([_built], [_road], "baltimore"));
        _engine.Step();

        Assert.Equal(1, _loader.Objects["mill_start"].Builds);
        Assert.Equal(1, _loader.Objects["road_1"].Builds);
        Assert.False(_loader.Objects["mill_start"].Node.ActiveSelf);
        Assert.True(_loader.Objects["mill_1"].Node.ActiveSelf);
        Assert.False(_presenter.IsLoading);

        _presenter.UnloadContent();
        _engine.Step(2);
        Assert.False(_loader.Objects["mill_start"].Node.IsAlive());
    }

    [Fact]
    public void AFailedLoadFailsThoseWhoWaitForItAndALaterLoadTriesAgain()
    {
        _loader.Failing = true;
        var first = _presenter.LoadBuiltContentForRegion("baltimore");
        Assert.True(first.IsFaulted);
        Assert.False(_presenter.IsLoading);

        _loader.Failing = false;
        _engine.Run(_presenter.LoadBuiltContentForRegion("baltimore"));
        Assert.Equal(["mill_start"], _loader.Built);
    }

    [Fact]
    public void TreesFollowTheQualityLayerByLayerAndOtherRegionsLoseTheirs()
    {
        var quality = new Quality();
        var trees = new DynamicTreesPresenterImpl(
            new DynamicMapService(_loader),
            Inert.Create<GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>(),
            quality,
            _scenes,
            new Adapter([new Trees("baltimore"), new Trees("new_york")])
        );

        _engine.Run(trees.LoadTreesForCurrentRegion("baltimore"));
        Assert.Equal(["baltimore_low"], _loader.Built);

        quality.CurrentQuality = Presenters.Quality.QualityLevel.High;
        _engine.Run(trees.LoadTreesForCurrentRegion("baltimore"));
        Assert.Equal(["baltimore_low", "baltimore_medium", "baltimore_high"], _loader.Built);

        quality.CurrentQuality = Presenters.Quality.QualityLevel.Medium;
        _engine.Run(trees.LoadTreesForCurrentRegion("baltimore"));
        Assert.False(_loader.Objects["baltimore_high"].Node.ActiveSelf);
        Assert.True(_loader.Objects["baltimore_medium"].Node.ActiveSelf);

        trees.MarkAllLoadedTreesToUnload("new_york");
        Assert.False(_loader.Objects["baltimore_low"].Node.ActiveSelf);
        _engine.Run(trees.LoadTreesForCurrentRegion("baltimore"));
        Assert.Equal(3, _loader.Built.Count);
        Assert.True(_loader.Objects["baltimore_low"].Node.ActiveSelf);
    }

    /// <summary>As when the game closes with the quality popup open: the region's scene has gone before the level is put back.</summary>
    [Fact]
    public void AQualityChangeWhileTheRegionsSceneIsGoneLoadsNothingUntilItIsBack()
    {
        var quality = new Quality();
        var current = Inert.Create<GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>().Regions.CurrentRegion.Id;
        var trees = new DynamicTreesPresenterImpl(
            new DynamicMapService(_loader),
            Inert.Create<GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>(),
            quality,
            _scenes,
            new Adapter([new Trees(current)])
        );

        quality.QualityLevelChanged.Fire(Presenters.Quality.QualityLevel.Low);
        _engine.Step();
        Assert.Empty(_loader.Built);

        using var loaded = _scenes.Register(new Scene(current, _root));
        quality.QualityLevelChanged.Fire(Presenters.Quality.QualityLevel.Low);
        _engine.Step();
        Assert.Equal([$"{current}_low"], _loader.Built);
        trees.Dispose();
    }

    private sealed class Quality : Presenters.Quality.IQualityService
    {
        public Presenters.Quality.QualityLevel CurrentQuality { get; set; }
        public CustomEvents.CustomEvent<Presenters.Quality.QualityLevel> QualityLevelChanged { get; } = new();
    }

    private sealed class Trees(string regionId) : IDynamicMapTreesModel
    {
        public string Id => $"{regionId}_trees";
        public string PrefabPath => LowQualityPrefabPath;
        public string RegionId => regionId;
        public string HighQualityPrefabPath => $"{regionId}_high";
        public string MediumQualityPrefabPath => $"{regionId}_medium";
        public string LowQualityPrefabPath => $"{regionId}_low";
    }

    private sealed class Built : Component, IDynamicStageContent, IDynamicRoadContent
    {
        public int Builds { get; private set; }

        public Task Build()
        {
            Builds++;
            return Task.CompletedTask;
        }

        public Task PlayEffects() => Build();
    }

    private sealed class Loader : IContentLoader
    {
        public List<string> Built { get; } = [];
        public Dictionary<string, Built> Objects { get; } = [];
        public bool Failing { get; set; }

        public Task<T> Instantiate<T>(string path, Node? parent)
            where T : class
        {
            if (Failing)
                return Task.FromException<T>(new ArgumentException($"Unable to load resource. Invalid resource path: {path}"));
            Built.Add(path);
            var built = new Built();
            new Node(path).With(built).Spawn(parent);
            Objects[path] = built;
            return Task.FromResult((T)(object)built);
        }

        public Task<T?> Load<T>(string path)
            where T : class => throw new NotSupportedException();

        public Task<T[]> LoadAll<T>(string path)
            where T : class => throw new NotSupportedException();

        public T Instantiate<T>(T resource, Node? parent)
            where T : class => throw new NotSupportedException();

        public Node Instantiate(Template template, Node? parent) => throw new NotSupportedException();
    }

    private sealed class Stage(string id, string regionId, bool isBuilt) : IDynamicMapStageModel
    {
        public string Id => id;
        public string PrefabPath => id;
        public string RegionId => regionId;
        public bool IsBuilt => isBuilt;
        public IDynamicMapStageModel? StageToUnload { get; init; }
        public IReadOnlyList<IDynamicMapStageModel> AdditionalStageToLoad => [];
        public IReadOnlyList<IDynamicMapStageModel> AdditionalStageToUnload => [];
    }

    private sealed class Road(string id, string regionId, bool isBuilt) : IDynamicMapRoadModel
    {
        public string Id => id;
        public string PrefabPath => id;
        public string RegionId => regionId;
        public bool IsBuilt => isBuilt;
        public float Length => 10;
    }

    private sealed class Adapter(IDynamicMapContentModel[] models) : IDynamicMapContentAdapter
    {
        public IReadOnlyList<IDynamicMapContentModel> GetModelsByRegion(string regionId) =>
            [.. models.Where(model => model.RegionId == regionId)];

        public IReadOnlyList<IDynamicMapTreesModel> GetTreesByRegion(string regionId) =>
            [.. models.OfType<IDynamicMapTreesModel>().Where(model => model.RegionId == regionId)];

        public void FillModelsCollection<T>(IReadOnlyList<string> ids, ICollection<T> collection)
            where T : IDynamicMapContentModel
        {
            foreach (var model in models.OfType<T>().Where(model => ids.Contains(model.Id)))
                collection.Add(model);
        }
    }

    private sealed class Scene(string regionId, Node root) : IRegionSceneData
    {
        public string RegionId => regionId;
        public IRegionPreviewObject InitialCutscene => null!;
        public IRegionFinalCutsceneObject FinalCutscene => null!;
        public VirtualCamera Camera => null!;
        public Node DynamicMapRoot => root;
    }
}
