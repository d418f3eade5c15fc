/*
 * Checks how a road and a stage on the map play out their builds on a test engine. A test puts its
 * object together with Road or Stage, spawns the node, starts the build and lets the engine run it
 * to its end. The Effects provider bound in the constructor serves in place of the map's pools,
 * and its effects write down the shapes they are fitted to. The tests then compare those shapes,
 * the active nodes and the engine time that passed.
 */
using Quarrin.Model.Configs;
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.Views.Providers.Vfx;
using Quarrin.Views.VFXEffects.Pools;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>The builds of sites and roads: a cut-scene, their own particles, or an effect from the map's pools fitted to them.</summary>
public sealed class MapContentObjectTests : IDisposable
{
    private readonly Effects _effects = new();
    private readonly TestEngine _engine;

    public MapContentObjectTests() => _engine = new(container => container.Bind<IMapVfxProvider>().FromInstance(_effects));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARoadTakesItsShapeFromItselfAndFitsAPooledEffectToItsWholeLength()
    {
        var mesh = new Mesh([]);
        var road = Road(mesh, out var meshNode);
        road.FillComponent();
        _engine.Spawn(road.Node);

        var build = road.PlayEffects();
        // The effect's PlayAnimation returns a finished task, so something other than that task
        // has to keep the build pending here.
        Assert.False(build.IsCompleted);
        _engine.Run(build);

        var shape = Assert.IsType<SplineShape>(Assert.Single(_effects.Fitted));
        // The two legs of the line, 10 and 20 units, add up to 30.
        Assert.Equal(30, shape.LengthData, 3);
        Assert.Same(mesh, shape.SplineMesh);
        Assert.Same(meshNode, shape.MeshLocationData);
        Assert.Equal(1, _effects.Played);
    }

    [Fact]
    public void ARoadOfAStagesEffectFailsBeforeItTakesAnEffect()
    {
        var road = Road(null, out _);
        road.vfxType = VfxType.BuildingGrade;
        _engine.Spawn(road.Node);

        // Both the call and the run stand inside the lambda, so the failure counts whether it is
        // thrown at once or carried by the task.
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Run(road.PlayEffects()));
        Assert.Contains("Unsupported shape for RoadDynamicObject: BuildingGrade of route", failure.Message);
        Assert.Empty(_effects.Fitted);
    }

    [Fact]
    public void AStageWithACutSceneLeavesAllOfItsBuildToIt()
    {
        var (stage, current, next) = Stage();
        stage.CutScene = new TimelineDirector(new TimelineAsset(new ActivationTrack(next).During(0, 1)));
        stage.Node.Add(stage.CutScene);
        _engine.Spawn(stage.Node);

        var build = stage.Build();
        _engine.Step();
        // Next starts inactive and the track turns it on from 0 to 1, while Current stays on: the
        // stage has not made the switch that it makes without a cut-scene.
        Assert.True(next.ActiveSelf);
        Assert.True(current.ActiveSelf);
        _engine.Run(build);
        Assert.Empty(_effects.Fitted);
    }

    [Theory]
    [InlineData(VfxType.None, 0, false)]
    [InlineData(VfxType.BuildingGrade, 0.5, true)]
    public void AStageSwitchesItsLooksAtOnceAndWaitsForItsPooledEffect(VfxType type, double seconds, bool fitted)
    {
        var (stage, current, next) = Stage();
        stage.vfxType = type;
        _engine.Spawn(stage.Node);

        var build = stage.Build();
        // Checked before the engine runs, so the switch has to happen inside the call to Build
        // itself.
        Assert.False(current.ActiveSelf);
        Assert.True(next.ActiveSelf);
        var took = Timed(build);

        Assert.Equal(seconds, took, 1);
        // The pattern holds only for a list of exactly one shape at Spot, so the empty list of the
        // None row gives false.
        Assert.Equal(fitted, _effects.Fitted is [SceneObjectShape { LocationData.Name: "Spot" }]);
    }

    [Fact]
    public void AStageWithParticlesOfItsOwnWaitsTheirDurationWhateverTheyLast()
    {
        var (stage, _, _) = Stage();
        var particles = new ParticleEffect { PlayOnEnable = false, Duration = 3 };
        var longer = new ParticleEffect { PlayOnEnable = false, Duration = 4 };
        new Node("Dust", new Node("Smoke").With(longer)).With(particles).SetParent(stage.Node);
        stage.Node.Add(new CustomParticlesViewModel { particleSystem = particles, duration = 0.8f });
        _engine.Spawn(stage.Node);

        // The wait is the component's 0.8, although the particles are set to 3 and their child to
        // 4.
        Assert.Equal(0.8, Timed(stage.Build()), 1);
        Assert.Empty(_effects.Fitted);
    }

    /// <summary>
    /// The caller has already started the build; this measures the engine's own clock across Run,
    /// not real time.
    /// </summary>
    private double Timed(Task build)
    {
        var start = _engine.Time.GetUtcNow();
        _engine.Run(build);
        return (_engine.Time.GetUtcNow() - start).TotalSeconds;
    }

    /// <summary>
    /// Leaves the node unspawned so that a test can still choose the effect type or add a cut-scene
    /// or particles first.
    /// </summary>
    private static (StageDynamicObject Stage, Node Current, Node Next) Stage()
    {
        var (current, next) = (new Node("Current"), new Node("Next"));
        next.SetActive(false);
        var stage = new StageDynamicObject
        {
            CurrentVisual = current,
            NextVisual = next,
            vfxLocation = new Node("Spot"),
        };
        new Node("mill_1", current, next, stage.vfxLocation).With(stage);
        return (stage, current, next);
    }

    [Theory]
    [InlineData(0, 1, 30)]
    [InlineData(0.25, 0.75, 15)]
    [InlineData(0.75, 0.25, 15)]
    [InlineData(-1, 2, 30)]
    public void ASplinesLengthRunsBetweenTwoSharesOfIt(double from, double to, float length)
    {
        // The samples lie at shares 0, 1/3 and 1. Share 0.25 is 7.5 units along and 0.75 is 22.5,
        // which leaves 15; swapped ends give the same, and -1 to 2 is held to 0 to 1, which gives
        // 30.
        var spline = new SplineComputer { samples = Line() };
        Assert.Equal(length, spline.CalculateLength(from, to), 3);
    }

    /// <summary>A road whose centre line runs 10 units east and then 20 north.</summary>
    private static RoadDynamicObject Road(Mesh? mesh, out Node meshNode)
    {
        meshNode = new Node(RoadDynamicObject.RoadMeshName).With(new MeshRenderer(mesh));
        var road = new RoadDynamicObject();
        new Node("road_1", meshNode).With(new SplineComputer { samples = Line() }, road);
        return road;
    }

    /// <summary>
    /// The last number of a sample is the share of the length reached there: the corner comes after
    /// 10 of 30 units, so 1/3.
    /// </summary>
    private static SampleCollection Line() =>
        new([
            new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0),
            new(new(10, 0, 0), Vector3.UnitZ, Vector3.UnitY, 1 / 3.0),
            new(new(10, 0, 20), Vector3.UnitZ, Vector3.UnitY, 1),
        ]);

    private sealed class Effects : IMapVfxProvider
    {
        public List<IShapeData> Fitted { get; } = [];
        public int Played { get; private set; }

        public BuildAnimation GetVfx(VfxType type)
        {
            // The 0.5 set here is the time that the BuildingGrade row of the stage test expects.
            var effect = new Fitting(this) { vfxType = type, manualSetupDurationValue = 0.5f };
            new Node("Effect").With(effect).Spawn();
            return effect;
        }

        public void ReturnVfx(BuildAnimation instance) { }

        private sealed class Fitting(Effects effects) : BuildAnimation
        {
            public override void InitializeShape(IShapeData shape) => effects.Fitted.Add(shape);

            public override Task PlayAnimation()
            {
                effects.Played++;
                return Task.CompletedTask;
            }
        }
    }
}
