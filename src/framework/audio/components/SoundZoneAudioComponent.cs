/*
 * Moves one play point along the line through the zone's points, and posts the start event when
 * the listener comes within the radius and the stop event when it leaves. Each Update runs
 * HandleZone, which seeks the nearest point over the segments and hands over to PlayInPoint or
 * Stop. The _isPlaying flag lets each event out only on a change. Awake has to spawn the play
 * point before the rest can run.
 */
using Tolvek.Audio.Impl;

namespace Tolvek.Audio.Components;

/// <summary>Plays a sound, such as a river's, from the point nearest to the listener on the path through its children.</summary>
public sealed class SoundZoneAudioComponent : Component
{
    [Wired]
    internal AudioEvent startSoundEvent = null!;

    [Wired]
    internal AudioEvent stopSoundEvent = null!;

    [Wired]
    internal float _radius = 0;

    [Wired]
    internal List<Node> _points = [];

    private Node _playPoint = null!;
    private bool _isPlaying;

    public static Vector3 FindNearestPointOnLine(Vector3 start, Vector3 end, Vector3 point)
    {
        var direction = Maths.Normalize(end - start);
        // Clamping keeps the result on the segment: from (0,0,0) to (10,0,0), a point at (14,3,0)
        // projects to 14, which becomes 10, the segment's end.
        return start + direction * Math.Clamp(Vector3.Dot(point - start, direction), 0, Vector3.Distance(start, end));
    }

    public Vector3 GetPoint(int index) => _points[index].Position;

    public void UpdatePoints()
    {
        if (_points.Count != Node.Children.Count)
            _points = [.. Node.Children];
    }

    public void HandleZone()
    {
        if (_points.Count == 0 || ActiveAudioListenerProvider.activeAudioListener is not { } listener)
            return;

        var ear = listener.Node.Position;
        var best = GetPoint(0);
        // With a single point there is no segment, and that point stays the best.
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            var nearest = FindNearestPointOnLine(GetPoint(i), GetPoint(i + 1), ear);
            if (Vector3.Distance(nearest, ear) < Vector3.Distance(best, ear))
                best = nearest;
        }

        // The comparison is strict, so a radius of 0 never starts the sound.
        if (Vector3.Distance(best, ear) < _radius)
            PlayInPoint(best);
        else
            Stop();
    }

    public void PlayInPoint(Vector3 position)
    {
        // The node moves on every call, also while the sound plays; only the event is held back.
        _playPoint.Position = position;
        if (!_isPlaying)
            startSoundEvent.Post(_playPoint);
        _isPlaying = true;
    }

    public void Stop()
    {
        if (_isPlaying)
            stopSoundEvent.Post(_playPoint);
        _isPlaying = false;
    }

    protected override void Awake()
    {
        UpdatePoints();
        _playPoint = new Node($"PlayPoint_{Name}").Spawn(Node.Parent);
        _playPoint.SiblingIndex = Node.SiblingIndex;
        if (_points.Count > 0)
            _playPoint.Position = GetPoint(0);
    }

    protected override void Update() => HandleZone();

    protected override void OnDisable() => Stop();
}
