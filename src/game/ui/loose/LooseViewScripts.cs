using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Views.Loose;

/// <summary>Drives the global tint that the map's shader reads.</summary>
public sealed class GlobalTintModifier : Component
{
    [Wired]
    internal float _globalTintValue;

    [Wired]
    internal float _globalTintMin;

    [Wired]
    internal float _globalTintMax = 1;

    protected override void Update()
    {
        ShaderValues.Global.SetFloat(ShaderValues.TintValue, _globalTintValue);
        ShaderValues.Global.SetFloat(ShaderValues.TintMin, _globalTintMin);
        ShaderValues.Global.SetFloat(ShaderValues.TintMax, _globalTintMax);
    }
}

/// <summary>Starts looping animations at one random frame, so that copies side by side do not move in step.</summary>
public sealed class PlayAnimationOnRandomFrame : Component
{
    [Wired]
    internal string _stateName = "";

    [Wired]
    internal List<Animator?> _animators = [];

    protected override void OnEnable()
    {
        var start = Chance.Value;
        foreach (var animator in _animators)
        {
            if (animator.IsAlive())
                animator.Play(_stateName, -1, start);
        }
    }
}

/// <summary>Bakes a parent's placement into its children and puts the parent back to the identity.</summary>
public sealed class ImplementTransformSetupToChildren : Component
{
    [Wired]
    internal Node? parent;

    [Wired]
    internal Node[] children = [];

    /// <summary>What the editor does when the settings change: the parent defaults to this node, the children to its own.</summary>
    public void Refill()
    {
        parent ??= Node;
        children = [.. parent.Children];
    }

    public void FixTransforms()
    {
        var owner = parent ?? Node;
        var (position, rotation, scale) = (owner.LocalPosition, owner.LocalRotation, owner.LocalScale);
        foreach (var child in children)
        {
            child.LocalPosition += position;
            child.LocalRotation = child.LocalRotation * rotation;
            child.LocalScale *= scale;
        }
        owner.LocalPosition = Vector3.Zero;
        owner.LocalRotation = Quaternion.Identity;
        owner.LocalScale = Vector3.One;
    }
}

/// <summary>Fills the camera rig's blends towards every virtual camera of the focus and unfocus groups.</summary>
public sealed class BlendCameraCreator : Component
{
    [Wired]
    internal List<Node> focusContainers = [];

    [Wired]
    internal float focusTime = 1;

    [Wired]
    internal bool isOverrideFocus;

    [Wired]
    internal BlendStyle focusStyle = BlendStyle.EaseInOut;

    [Wired]
    internal List<Node> unfocusContainers = [];

    [Wired]
    internal float unfocusTime = 1;

    [Wired]
    internal bool isOverrideUnfocus;

    [Wired]
    internal BlendStyle unfocusStyle = BlendStyle.EaseInOut;

    [Wired]
    internal BlendSettings blendSettings = new();

    public void UpdateFocusSettings() => Update(focusContainers, new(focusStyle, focusTime), isOverrideFocus);

    public void UpdateUnfocusSettings() => Update(unfocusContainers, new(unfocusStyle, unfocusTime), isOverrideUnfocus);

    private void Update(List<Node> containers, CameraBlend blend, bool isOverride)
    {
        var blends = blendSettings.CustomBlends.ToList();
        foreach (var container in containers)
        {
            foreach (var camera in container.GetAllInChildren<VirtualCamera>())
            {
                var index = blends.FindIndex(custom => custom.To == camera.Name);
                var made = new CustomBlend(BlendSettings.AnyCamera, camera.Name, blend);
                if (index < 0)
                    blends.Add(made);
                else if (isOverride)
                    blends[index] = made;
            }
        }
        blendSettings.CustomBlends = blends;
    }
}

/// <summary>Makes one virtual camera for each focus or unfocus point of the map camera rig, reusing those made before.</summary>
public sealed class VirtualCameraCreator : Component
{
    [Wired]
    internal List<Node> focusPoints = [];

    [Wired]
    internal Template? focusCameraTemplate;

    [Wired]
    internal Node? focusCameraContainer;

    [Wired]
    internal string focusPrefixName = "focus_vc_";

    [Wired]
    internal List<Node> unfocusPoints = [];

    [Wired]
    internal Template? unfocusCameraTemplate;

    [Wired]
    internal Node? unfocusCameraContainer;

    [Wired]
    internal string unfocusPrefixName = "unfocus_vc_";

    public void CreateFocusCameras() => Create(focusPoints, focusCameraTemplate, focusCameraContainer, focusPrefixName);

    public void CreateUnfocusCameras() => Create(unfocusPoints, unfocusCameraTemplate, unfocusCameraContainer, unfocusPrefixName);

    private static void Create(List<Node> points, Template? template, Node? container, string prefix)
    {
        if (template is null || container is null)
            return;
        foreach (var point in points)
        {
            var name = prefix + point.Name;
            var camera = container.Children.FirstOrDefault(child => child.Name == name) ?? template.Instantiate(container);
            camera.Name = name;
            camera.LocalPosition = point.LocalPosition;
            if (camera.GetInChildren<VirtualCamera>(includeInactive: true) is { } virtualCamera)
                virtualCamera.Node.Name = point.Name;
        }
    }
}

/// <summary>Turns its node towards the main camera while it is seen.</summary>
#pragma warning disable IDE1006, CS8981 // The scenes name this component so.
public sealed class test : Component
#pragma warning restore IDE1006, CS8981
{
    [Wired]
    internal Node? target;

    protected override void Start() =>
        target = Scenes.FindAll<Camera>().FirstOrDefault(camera => camera.Node.Tag == "MainCamera")?.Node;

    protected override void Update()
    {
        if (target.IsAlive())
            Node.LookAt(target.Position);
    }
}

/// <summary>Settings of the rails' spline meshes; nothing reads them at run time.</summary>
public sealed class SplineMeshValuesChanger : Component
{
    [Wired]
    internal string _meshName = "RailsID2";

    [Wired]
    internal Vector3 _offsetVector;

    [Wired]
    internal Vector3 _scaleVector = new(0.004f, 1, 1);

    [Wired]
    internal float _meshesCountByLength = 1.57f;
}

/// <summary>Sets how finely the splines below it are sampled.</summary>
public sealed class SplineComputerOptimizer : Component
{
    [Wired]
    internal int SampleCount;

    /// <summary>This build has no spline library whose sample rate could be set, so only the count is kept.</summary>
    public void OptimizeTo(int sampleCount) => SampleCount = sampleCount;
}

/// <summary>Holds the benchmark widget's path; it spawns nothing.</summary>
public sealed class BenchmarkWidgetSpawner : Component
{
    [Inject]
    private readonly Container _container = null!;

    [Wired]
    internal string widgetPath = "";

    public Container Container => _container;
}

/// <summary>Holds the two materials of the 3D cheats; it binds nothing.</summary>
public sealed class View3DCheatsInstaller : InstallerComponent
{
    [Wired]
    internal Color singleMaterial;

    [Wired]
    internal Color secondMaterial;

    public override void InstallBindings() { }
}
