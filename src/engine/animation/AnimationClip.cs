namespace Tolvek.Engine.Animation;

/// <summary>
/// Keyed values and events over time, built by chaining:
/// <c>new AnimationClip("Show").Scale(panel, (0, 0.8f), (0.2f, 1, Ease.OutBack)).Call(0.2f, "OnShown")</c>.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<Action<float>> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public string Name => name;

    /// <summary>Seconds to the last key or event.</summary>
    public float Length { get; private set; }

    public bool IsLooping { get; private set; }

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Makes the clip last at least this long.</summary>
    public AnimationClip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    public AnimationClip Track<T>(Action<T> set, Func<T, T, float, T> mix, params Key<T>[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Key<T>[] ordered = [.. keys.OrderBy(key => key.Time)];
        _tracks.Add(time => set(Key<T>.Sample(ordered, time, mix)));
        return Lasting(ordered[^1].Time);
    }

    public AnimationClip Float(Action<float> set, params Key<float>[] keys) => Track(set, float.Lerp, keys);

    public AnimationClip Float(Action<float> set, Curve curve)
    {
        _tracks.Add(time => set(curve.Evaluate(time)));
        return Lasting(curve.Duration);
    }

    public AnimationClip Vector(Action<Vector2> set, params Key<Vector2>[] keys) => Track(set, Vector2.Lerp, keys);

    public AnimationClip Vector(Action<Vector3> set, params Key<Vector3>[] keys) => Track(set, Vector3.Lerp, keys);

    public AnimationClip Tint(Action<Color> set, params Key<Color>[] keys) => Track(set, Color.Lerp, keys);

    public AnimationClip Flag(Action<bool> set, params Key<bool>[] keys) => Track(set, (from, _, _) => from, keys);

    public AnimationClip Active(Node node, params Key<bool>[] keys) => Flag(node.SetActive, keys);

    public AnimationClip Scale(Node node, params Key<float>[] keys) => Float(scale => node.LocalScale = new(scale), keys);

    /// <summary>Drives the local position.</summary>
    public AnimationClip Move(Node node, params Key<Vector3>[] keys) => Vector(position => node.LocalPosition = position, keys);

    /// <summary>Drives the local Euler angles, in degrees; keys may lie more than a turn apart.</summary>
    public AnimationClip Rotate(Node node, params Key<Vector3>[] keys) => Vector(euler => node.LocalEuler = euler, keys);

    /// <summary>Turns about z, as flat things do, in degrees.</summary>
    public AnimationClip Roll(Node node, params Key<float>[] keys) => Float(angle => node.LocalEuler = new(0, 0, angle), keys);

    /// <summary>Calls the parameterless method of that name on the components of the playing node, or of the nearest ancestor that has one.</summary>
    public AnimationClip Call(float time, string method) => Add(new(time, method, null));

    public AnimationClip Call(float time, Action action) => Add(new(time, null, action));

    /// <summary>Writes every track's value for a time since the start; a looping clip wraps round.</summary>
    public void Sample(double time) => Pose((float)(IsLooping && Length > 0 ? time % Length : time));

    internal void SampleEnd() => Pose(Length);

    /// <summary>Raises, in order, the events later than <paramref name="after"/> up to and including <paramref name="until"/>.</summary>
    internal void RaiseEvents(double after, double until, Node player)
    {
        if (_events.Count == 0)
            return;

        var lastPass = IsLooping && Length > 0 ? (long)(until / Length) : 0;
        for (var pass = lastPass == 0 ? 0 : (long)(Math.Max(after, 0) / Length); pass <= lastPass; pass++)
        {
            foreach (var clipEvent in _events)
            {
                var time = pass * (double)Length + clipEvent.Time;
                if (time > after && time <= until)
                    clipEvent.Raise(player);
            }
        }
    }

    private void Pose(float time)
    {
        foreach (var track in _tracks)
            track(time);
    }

    private AnimationClip Add(AnimationEvent clipEvent)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= clipEvent.Time) + 1, clipEvent);
        return Lasting(clipEvent.Time);
    }
}
