/*
 * Lets effects find places of the UI by name and stay tied to them. VFXLock looks its target up
 * once, in Start, and copies its position. VFXDestroyer looks again when its name changes, and
 * destroys its node when the target found raises Disabled from OnDisable.
 */
namespace Quarrin.UiLibrary.Vfx;

/// <summary>A named place of the UI that effects fly to.</summary>
public class VFXTarget : Component
{
    [Wired]
    internal string target = "";

    public virtual string Target
    {
        get => target;
        set => target = value;
    }

    public event Action? Disabled;

    /// <summary>
    /// Null when no target has the name, which is compared with case; among several, the first one
    /// found wins.
    /// </summary>
    internal static VFXTarget? FindActive(string name) =>
        Scenes.FindAll<VFXTarget>().FirstOrDefault(found => found.Target == name);

    protected override void OnDisable() => Disabled?.Invoke();
}

public sealed class VFXTargetResource : VFXTarget
{
    [Wired]
    internal string resource = "";

    public string Resource
    {
        get => resource;
        set => resource = value;
    }

    /// <summary>
    /// A resource of "gold" answers to "header_gold".
    /// </summary>
    public override string Target => "header_" + resource;
}

public sealed class VFXTargetSlot : VFXTarget
{
    [Wired]
    internal string side = "";

    public int Count { get; set; }

    /// <summary>
    /// Worked out at each read, so the name follows Count: side "left" with Count 2 is "left_2".
    /// </summary>
    public override string Target => $"{side}_{Count}";
}

/// <summary>Removes its effect when the target it flies to goes away.</summary>
public sealed class VFXDestroyer : Component
{
    [Wired]
    internal string _target = "";

    private VFXTarget? _vfxTarget;

    public string Target
    {
        get => _target;
        set
        {
            if (_target == value)
                return;
            _target = value;
            Follow();
        }
    }

    protected override void Start() => Follow();

    /// <summary>
    /// The target can outlive the effect, and would otherwise keep calling a component that is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => _vfxTarget?.Disabled -= Vanish;

    private void Follow()
    {
        // Setting Target before Start makes Follow run twice for one name; stopping here keeps the
        // single subscription already made.
        if (_vfxTarget is not null && _vfxTarget.Target == _target)
            return;
        // Let go before the lookup replaces it, or the old target's disabling would still remove
        // this effect.
        _vfxTarget?.Disabled -= Vanish;
        if (!string.IsNullOrEmpty(_target))
            _vfxTarget = VFXTarget.FindActive(_target);
        _vfxTarget?.Disabled += Vanish;
    }

    private void Vanish() => Node.Destroy();
}

/// <summary>Puts its effect on its target once, when it starts.</summary>
public sealed class VFXLock : Component
{
    [Wired]
    internal string _target = "";

    public string Target
    {
        get => _target;
        set => _target = value;
    }

    protected override void Start()
    {
        // Without such a target the effect stays where it was.
        if (VFXTarget.FindActive(_target) is { } found)
            Node.Position = found.Node.Position;
    }
}
