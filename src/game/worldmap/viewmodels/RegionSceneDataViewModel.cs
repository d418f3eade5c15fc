/*
 * Sits in a region scene and offers its wired camera, map root and cut-scenes to the rest of the
 * game. Awake registers the component with the scene data holder, and OnDestroy disposes the
 * handle, which takes it out again. The component is also its own preview and final cut-scene
 * object, so InitialCutscene and FinalCutscene both return it under different interfaces.
 */
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.ViewLayer.ViewModelsLayer.RegionViewModels;

/// <summary>Makes a region scene known while it is loaded: its camera, the root of its map content and its cut-scenes.</summary>
public sealed class RegionSceneDataViewModel : Component, IRegionSceneData, IRegionPreviewObject, IRegionFinalCutsceneObject
{
    /// <summary>
    /// Without a holder, Awake registers nothing and OnDestroy has nothing to dispose.
    /// </summary>
    [Inject(Optional = true)]
    private readonly IRegionSceneDataHolder? _sceneDataHolder = null;

    [Wired]
    internal string region = "";

    [Wired]
    internal VirtualCamera sceneMainCamera = null!;

    [Wired]
    internal Node dynamicMapRoot = null!;

    [Wired]
    internal TimelineDirector? initialCutscene;

    [Wired]
    internal TimelineDirector? finalCutscene;

    private IDisposable? _disposable;

    public string RegionId
    {
        get => region;
        set => region = value;
    }

    public IRegionPreviewObject InitialCutscene => this;
    public IRegionFinalCutsceneObject FinalCutscene => this;
    public VirtualCamera Camera => sceneMainCamera;
    public Node DynamicMapRoot => dynamicMapRoot;

    /// <summary>
    /// Both interfaces have an Id and a Director, so explicit members keep them apart: the same
    /// object answers with initialCutscene or finalCutscene depending on the interface it is seen
    /// through.
    /// </summary>
    string IRegionPreviewObject.Id => initialCutscene.IsAlive() ? initialCutscene.Node.Name : "";
    TimelineDirector? IRegionPreviewObject.Director => initialCutscene.IsAlive() ? initialCutscene : null;
    Node? IRegionPreviewObject.SceneObject => initialCutscene.IsAlive() ? initialCutscene.Node : null;
    string IRegionFinalCutsceneObject.Id => finalCutscene.IsAlive() ? finalCutscene.Node.Name : "";
    TimelineDirector? IRegionFinalCutsceneObject.Director => finalCutscene.IsAlive() ? finalCutscene : null;

    protected override void Awake() => _disposable = _sceneDataHolder?.Register(this);

    protected override void OnDestroy() => _disposable?.Dispose();
}

public static class RegionSceneDataViewModelExtension
{
    /// <summary>
    /// Does nothing on a node without the component. Call it before Awake, because registration
    /// reads the id once as its key.
    /// </summary>
    public static void TrySetRegionId(this Node sceneObject, string id)
    {
        if (sceneObject.Get<RegionSceneDataViewModel>() is { } data)
            data.RegionId = id;
    }
}
