using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Trains;

/// <summary>A cut-scene track whose clips hide the trains of the map while they play.</summary>
public sealed class DisableTrainsAnimationTrack : TimelineTrack
{
    protected override string DefaultClipName => "TrainsDisabled";

    public DisableTrainsAnimationTrack TrainsDisabled(double start, double duration)
    {
        Clip(start, duration, new ClipDisableTrains());
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new DisableTrainsMixer();

    /// <summary>Tells each clip once its time has passed, since a clip is only processed while it runs.</summary>
    private sealed class DisableTrainsMixer : TimelineBehaviour
    {
        public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
        {
            foreach (var input in node.Inputs)
                if (input.Weight == 0 && input.Behaviour is DisableTrainsClipBehaviour clip)
                    clip.OnPaused(input, deltaTime);
        }
    }
}

public sealed class ClipDisableTrains : ClipAsset
{
    public override bool CanBlend => false;

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new DisableTrainsClipBehaviour();
}

/// <summary>Switches the map's trains off while its clip plays, and on again when the clip ends or its cut-scene stops early.</summary>
public sealed class DisableTrainsClipBehaviour : TimelineBehaviour
{
    private const double EndTolerance = 1e-4;

    private MapTrainsManager? _manager;
    private bool _isHiding;

    public override void OnGraphStart() => FindManager();

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (node.Time + deltaTime > node.Duration + EndTolerance && node.Time >= node.Duration - EndTolerance)
        {
            Show();
            return;
        }
        if (_isHiding || FindManager() is not { } manager)
            return;
        manager.Node.SetActive(false);
        _isHiding = true;
    }

    public void OnPaused(TimelineNode node, float deltaTime)
    {
        if (node.Time + deltaTime > node.Duration || Math.Abs(node.Time - node.Duration) < EndTolerance)
            Show();
    }

    // A cut-scene that is stopped or destroyed before the clip's end must not leave the trains hidden.
    public override void OnGraphStop() => Show();

    public override void OnGraphDestroy() => Show();

    private MapTrainsManager? FindManager()
    {
        if (_manager is null || !_manager.IsAlive())
            _manager = Scenes.Find<MapTrainsManager>(includeInactive: true);
        return _manager;
    }

    private void Show()
    {
        if (!_isHiding)
            return;
        _isHiding = false;
        if (_manager?.IsAlive() == true)
            _manager.Node.SetActive(true);
    }
}
