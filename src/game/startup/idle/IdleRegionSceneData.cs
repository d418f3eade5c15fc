/*
 * Offers a region scene's id, camera and root node to the shared holder for as long as the
 * component lives: Awake registers it and OnDestroy disposes the registration. Both cut-scene
 * properties return placeholders with nothing to play.
 */
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for a region scene's own data while the region is a bare view: no cut-scenes, one fixed camera.</summary>
public sealed class IdleRegionSceneData : Component, IRegionSceneData
{
    [Inject]
    private readonly IRegionSceneDataHolder _holder = null!;

    [Wired]
    internal string regionId = "";

    [Wired]
    internal VirtualCamera camera = null!;

    private IDisposable? _registration;

    public string RegionId => regionId;
    public IRegionPreviewObject InitialCutscene { get; } = new NoCutscene();
    public IRegionFinalCutsceneObject FinalCutscene { get; } = new NoCutscene();
    public VirtualCamera Camera => camera;
    public Node DynamicMapRoot => Node;

    protected override void Awake() => _registration = _holder.Register(this);

    /// <summary>
    /// The null check covers a component destroyed before Awake stored a registration.
    /// </summary>
    protected override void OnDestroy() => _registration?.Dispose();

    /// <summary>
    /// One class meets both cut-scene contracts; its null Director and SceneObject mean that
    /// callers must accept their absence.
    /// </summary>
    private sealed class NoCutscene : IRegionPreviewObject, IRegionFinalCutsceneObject
    {
        public string Id => "";
        public TimelineDirector? Director => null;
        public Node? SceneObject => null;
    }
}
