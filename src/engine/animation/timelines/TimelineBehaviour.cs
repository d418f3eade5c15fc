namespace Tolvek.Engine.Animation;

/// <summary>The running side of a clip or of a track's mixer; it lives as long as its graph.</summary>
public abstract class TimelineBehaviour
{
    public virtual void OnGraphStart() { }

    public virtual void OnGraphStop() { }

    public virtual void OnGraphDestroy() { }

    /// <param name="node">This clip's or mixer's place in the graph.</param>
    /// <param name="deltaTime">Seconds of the timeline since the last evaluation.</param>
    /// <param name="binding">The track's bound object; null when there is none or it has been destroyed.</param>
    public virtual void ProcessFrame(TimelineNode node, float deltaTime, object? binding) { }
}
