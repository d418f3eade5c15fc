namespace Tolvek.Engine.Animation;

/// <summary>A signal that a timeline sends when it plays past a time.</summary>
public sealed record TimelineMarker(double Time, Action<TimelineDirector> Signal);

/// <summary>Tracks of clips and signal markers along one line of time, played by a <see cref="TimelineDirector"/>.</summary>
public sealed class TimelineAsset(params TimelineTrack[] tracks)
{
    private readonly List<TimelineMarker> _markers = [];

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    public IReadOnlyList<TimelineMarker> Markers => _markers;

    /// <summary>Seconds to the end of the last clip or marker.</summary>
    public double Duration =>
        tracks
            .SelectMany(track => track.Clips)
            .Select(clip => clip.End)
            .Concat(_markers.Select(marker => marker.Time))
            .Append(0)
            .Max();

    public TimelineAsset Marker(double time, Action<TimelineDirector> signal)
    {
        _markers.Insert(_markers.FindLastIndex(marker => marker.Time <= time) + 1, new(time, signal));
        return this;
    }
}
