using System.Globalization;
using Quarrin.Cinematics;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;
using Quarrin.Views.Providers.Vfx;
using Quarrin.Views.VFXEffects.Pools;
using Tolvek.Audio.Impl;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;

/// <summary>The build effects that map content can play.</summary>
public enum VfxType
{
    None = 0,
    BuildingGrade = 1,
    Rails = 2,
}

/// <summary>
/// A site at one stage: it holds its own look and the look that its build leaves behind. Its build is a cut-scene of its own,
/// or else the switch of looks with an effect: its own particles, or one from the map's pools at its effect location.
/// </summary>
public sealed class StageDynamicObject : Component, IDynamicStageContent
{
    [Inject(Optional = true)]
    private readonly IMapVfxProvider? _mapVfxProvider = null;

    [Inject(Optional = true)]
    private readonly ICinematicFeature? _cinematicFeature = null;

    [Wired]
    internal Node? CurrentVisual;

    [Wired]
    internal Node? NextVisual;

    [Wired]
    internal TimelineDirector? CutScene;

    [Wired]
    internal VfxType vfxType = VfxType.BuildingGrade;

    [Wired]
    internal Node? vfxLocation;

    [Wired]
    internal AudioEvent? buildSfx;

    /// <summary>A cut-scene does all of the build: no sound, no effect and no switch of looks by code.</summary>
    public Task Build()
    {
        if (CutScene is not null)
            return _cinematicFeature?.PlayCinematic(CutScene) ?? CutScene.PlayAsync();
        return Task.WhenAll(PlayEffect(), ChangeVisual());
    }

    public async Task PlayEffect()
    {
        if (vfxType == VfxType.None)
            return;
        buildSfx?.Post(Node);
        if (Node.Get<CustomParticlesViewModel>() is { } particles)
        {
            particles.PlayEffects().Forget();
            await Wait.Seconds(particles.DelayDuration);
            return;
        }
        if (_mapVfxProvider is null)
            return;
        var shape = ShapeData();
        var effect = _mapVfxProvider.GetVfx(vfxType);
        effect.InitializeShape(shape);
        effect.PlayAnimation().Forget();
        await Wait.Seconds(effect.DelayDuration);
    }

    public Task ChangeVisual()
    {
        CurrentVisual?.SetActive(false);
        NextVisual?.SetActive(true);
        return Task.CompletedTask;
    }

    public void ResetStage()
    {
        CurrentVisual?.SetActive(true);
        NextVisual?.SetActive(false);
    }

    private IShapeData ShapeData()
    {
        switch (vfxType)
        {
            case VfxType.BuildingGrade:
                if (vfxLocation is null)
                    Log.Error("VfxLocation is empty!! Please check StageDynamicObject component on " + Name);
                return new SceneObjectShape(vfxLocation ?? Node);
            case VfxType.None:
                return new NoShape();
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(vfxType),
                    string.Format(CultureInfo.InvariantCulture, "Unsupported shape for StageDynamicObject: {0} of grade", vfxType)
                );
        }
    }
}

/// <summary>A road: it plays its build along its length, with an effect from the map's pools fitted to its mesh.</summary>
public sealed class RoadDynamicObject : Component, IDynamicRoadContent
{
    public const string RoadMeshName = "RoadMesh";

    [Inject(Optional = true)]
    private readonly IMapVfxProvider? _mapVfxProvider = null;

    [Wired]
    internal VfxType vfxType = VfxType.Rails;

    [Wired]
    internal SplineComputer? splineComputer;

    [Wired]
    internal Mesh? roadMesh;

    [Wired]
    internal Node? meshTransform;

    [Wired]
    internal AudioEvent? buildSfx;

    /// <summary>Without the map's pools, as in a scene of its own, only the sound plays.</summary>
    public async Task PlayEffects()
    {
        buildSfx?.Post(Node);
        if (_mapVfxProvider is null)
            return;
        var shape = ShapeData();
        var effect = _mapVfxProvider.GetVfx(vfxType);
        effect.InitializeShape(shape);
        effect.PlayAnimation().Forget();
        await Wait.RealSeconds(effect.DelayDuration);
    }

    /// <summary>Takes the spline, the mesh and its node from the road's own object and its child that holds the mesh.</summary>
    public void FillComponent()
    {
        splineComputer = Node.Get<SplineComputer>();
        meshTransform = Node.Children.FirstOrDefault(child => child.Name == RoadMeshName);
        roadMesh = meshTransform?.Get<MeshRenderer>()?.Mesh;
    }

    private IShapeData ShapeData() =>
        vfxType switch
        {
            VfxType.Rails => new SplineShape(splineComputer?.CalculateLength() ?? 0, roadMesh, meshTransform ?? Node),
            VfxType.None => new NoShape(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(vfxType),
                string.Format(CultureInfo.InvariantCulture, "Unsupported shape for RoadDynamicObject: {0} of route", vfxType)
            ),
        };
}

/// <summary>Marks the root of a layer of trees.</summary>
public sealed class TreeDynamicObject : Component, IDynamicTreesContent;

/// <summary>Plays a particle effect of its own and waits for it.</summary>
public sealed class CustomParticlesViewModel : Component
{
    [Wired]
    internal ParticleEffect? particleSystem;

    [Wired]
    internal float duration = 1;

    public float DelayDuration => duration;

    public async Task PlayEffects()
    {
        var wait = duration;
        if (particleSystem is not null)
        {
            particleSystem.Node.SetActive(true);
            particleSystem.Stop(clear: true);
            particleSystem.Play();
            foreach (var child in particleSystem.Node.GetAllInChildren<ParticleEffect>())
            {
                if (child != particleSystem)
                {
                    child.Play();
                    wait = MathF.Max(wait, child.Duration);
                }
            }
        }
        await Wait.Seconds(wait);
    }
}
