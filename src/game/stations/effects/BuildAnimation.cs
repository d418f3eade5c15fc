using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.Views.Providers.Vfx;
using Tolvek.Engine.Animation;

namespace Quarrin.Views.VFXEffects.Pools;

/// <summary>A pooled build effect: it plays, then goes back to the pool it came from.</summary>
public class BuildAnimation : Component
{
    private IVfxProvider? _vfxProvider;

    [Wired]
    internal VfxType vfxType;

    [Wired]
    internal float manualSetupDurationValue;

    protected float Delay;

    public float DelayDuration => Delay;
    public VfxType AnimationType => vfxType;

    public void LinkToPool(IVfxProvider provider) => _vfxProvider = provider;

    /// <summary>Fits the effect to what it decorates; a plain effect has nothing to fit.</summary>
    public virtual void InitializeShape(IShapeData shape) { }

    public virtual Task PlayAnimation()
    {
        _vfxProvider?.ReturnVfx(this);
        return Task.CompletedTask;
    }

    protected override void Awake() => Delay = manualSetupDurationValue;

    /// <summary>The longest run among the effects under a root, the root's own left out.</summary>
    protected static float LongestDuration(Node? root) =>
        root is null
            ? 0
            : root.GetAllInChildren<ParticleEffect>()
                .Where(effect => effect.Node != root)
                .Select(effect => effect.Duration)
                .DefaultIfEmpty(0)
                .Max();
}

/// <summary>A build effect made of particles, which plays for as long as its longest child effect runs.</summary>
public class ParticleBuildAnimation : BuildAnimation
{
    [Wired]
    internal Node? animationController;

    /// <summary>Kept for the assets; the play time is the children's longest run either way.</summary>
    [Wired]
    internal bool isIncludeDurationOfController;

    [Wired]
    internal bool useParticleDuration = true;

    private float _animationDuration;

    public Node? Controller => animationController;

    public override async Task PlayAnimation()
    {
        foreach (var effect in Effects())
        {
            effect.Stop(clear: true);
            effect.Play();
        }
        await Wait.RealSeconds(_animationDuration);
        await base.PlayAnimation();
    }

    protected override void Awake()
    {
        base.Awake();
        _animationDuration = LongestDuration(animationController);
        if (useParticleDuration)
            Delay = _animationDuration;
    }

    private IEnumerable<ParticleEffect> Effects() =>
        animationController?.GetAllInChildren<ParticleEffect>(includeInactive: true) ?? [];
}

/// <summary>The build effect of a road: it lies along the road's mesh, and emits more the longer the road is.</summary>
public sealed class BuildRoadAnimation : ParticleBuildAnimation
{
    [Wired]
    internal List<ParticleEffect> meshDependentParticles = [];

    private readonly Dictionary<ParticleEffect, float[]> _authoredCounts = [];

    /// <summary>Bursts scale from the counts the effect was made with, so that a pooled effect does not grow with each road.</summary>
    public override void InitializeShape(IShapeData shape)
    {
        if (shape is not SplineShape road || Controller is not { } controller)
            return;
        controller.LocalScale = Matrix4x4.Decompose(road.MeshLocationData.WorldMatrix, out var scale, out _, out _)
            ? scale
            : Vector3.One;
        controller.Position = road.MeshLocationData.Position;
        controller.Rotation = road.MeshLocationData.Rotation;
        foreach (var effect in meshDependentParticles)
        {
            if (!_authoredCounts.TryGetValue(effect, out var authored))
                _authoredCounts[effect] = authored = [.. effect.Bursts.Select(burst => burst.Count.Max)];
            for (var i = 0; i < effect.Bursts.Count && i < authored.Length; i++)
                effect.Bursts[i] = effect.Bursts[i] with { Count = (int)(authored[i] * road.LengthData) };
            if (road.SplineMesh is { } mesh)
                effect.Shape = EmitterShape.OnMesh(mesh);
        }
    }
}

/// <summary>The build effect of a building stage: it stands where the stage stands.</summary>
public sealed class BuildStageAnimation : ParticleBuildAnimation
{
    public override void InitializeShape(IShapeData shape)
    {
        if (shape is not SceneObjectShape stage || Controller is not { } controller)
            return;
        controller.Position = stage.LocationData.Position;
        controller.Rotation = stage.LocationData.Rotation;
        controller.LocalScale = stage.LocationData.LocalScale;
    }
}
