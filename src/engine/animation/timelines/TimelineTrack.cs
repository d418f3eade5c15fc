namespace Tolvek.Engine.Animation;

/// <summary>A row of clips that drive one bound object. A track kind of one's own overrides <see cref="CreateMixer"/>.</summary>
public abstract class TimelineTrack
{
    private readonly List<TimelineClip> _clips = [];

    public IReadOnlyList<TimelineClip> Clips => _clips;

    /// <summary>The object that the track drives, unless the director binds another.</summary>
    public object? Binding { get; init; }

    protected virtual string? DefaultClipName => null;

    public TimelineTrack Clip(double start, double duration, ClipAsset asset, double easeIn = 0, double easeOut = 0)
    {
        _clips.Add(new(DefaultClipName ?? asset.GetType().Name, start, duration, asset, easeIn, easeOut));
        return this;
    }

    /// <summary>Makes the behaviour that is processed every frame with one input for each clip, in the order of <see cref="Clips"/>.</summary>
    public virtual TimelineBehaviour? CreateMixer(TimelineGraph graph) => null;
}
