/*
 * Adapts a scene to the current quality level, either by creating nodes from templates or by
 * switching existing nodes. Both components work alike: Awake subscribes to the quality change
 * event and then runs SetUp once by hand, so the level already in force is applied too, and
 * OnDestroy ends the subscription. SetUp takes the first entry whose name matches the current
 * level, ignoring case. Without a match it leaves the scene as it was.
 */
using Quarrin.Quality.Impl;
using Quarrin.Startup.Quality;

namespace Quarrin.Quality.Views;

/// <summary>The templates to create for one quality level.</summary>
public sealed class QualitySpawnDataSetup
{
    public string qualityName = "";
    public List<Func<Node>> templates = [];
}

/// <summary>The scene objects to switch off and on for one quality level.</summary>
public sealed class QualityDataSetup
{
    public string qualityName = "";
    public List<Node> objectsToTurnOff = [];
    public List<Node> objectsToTurnOn = [];
}

/// <summary>Creates the set of objects that the current quality level asks for, in place of the previous set.</summary>
public sealed class QualityBasedDataSpawner : Component
{
    [Inject(Optional = true)]
    private readonly QualityFeature? _qualityFeature = null;

    [Wired]
    internal List<QualitySpawnDataSetup> setup = [];

    /// <summary>
    /// Holds just the copies made here, so a change of level destroys these and leaves other
    /// children of the node alone.
    /// </summary>
    private readonly List<Node> _loadedObjects = [];
    private IDisposable? _subscriptionOnChange;

    protected override void Awake()
    {
        // The feature is optional. Without it nothing is subscribed, so SetUp can rely on it being
        // set.
        if (_qualityFeature is null)
            return;
        _subscriptionOnChange = QualityFeatureEvents.QualityChange.Subscribe(SetUp);
        SetUp();
    }

    protected override void OnDestroy() => _subscriptionOnChange?.Dispose();

    private void SetUp()
    {
        var name = _qualityFeature!.CurrentQualityName;
        if (
            setup.FirstOrDefault(entry => string.Equals(entry.qualityName, name, StringComparison.OrdinalIgnoreCase))
            is not { } entry
        )
            return;
        foreach (var loaded in _loadedObjects)
            loaded.Destroy();
        _loadedObjects.Clear();
        foreach (var template in entry.templates)
        {
            var copy = template();
            copy.SetParent(Node);
            _loadedObjects.Add(copy);
        }
    }
}

/// <summary>Switches scene objects off and on as the current quality level asks.</summary>
public sealed class QualityBasedDataSwitcher : Component
{
    [Inject(Optional = true)]
    private readonly QualityFeature? _qualityFeature = null;

    [Wired]
    internal List<QualityDataSetup> objectsToSwitch = [];

    private IDisposable? _subscriptionOnChange;

    protected override void Awake()
    {
        if (_qualityFeature is null)
            return;
        _subscriptionOnChange = QualityFeatureEvents.QualityChange.Subscribe(SetUp);
        SetUp();
    }

    protected override void OnDestroy() => _subscriptionOnChange?.Dispose();

    private void SetUp()
    {
        var name = _qualityFeature!.CurrentQualityName;
        if (
            objectsToSwitch.FirstOrDefault(entry => string.Equals(entry.qualityName, name, StringComparison.OrdinalIgnoreCase))
            is not { } entry
        )
            return;
        // Off runs before on, so a node in both lists ends up active. A node in neither list keeps
        // its state: if one level turned it off and the next does not name it, it stays off.
        foreach (var node in entry.objectsToTurnOff)
            node.SetActive(false);
        foreach (var node in entry.objectsToTurnOn)
            node.SetActive(true);
    }
}
