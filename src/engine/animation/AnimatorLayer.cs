namespace Tolvek.Engine.Animation;

/// <summary>What a layer is playing. Normalised time is 1 at the end of the first pass, and goes on growing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length)
{
    public int NameHash => Animator.Hash(Name);

    public bool IsName(string name) => Name == name;
}

/// <summary>A set of states, one for each clip, of which one plays at a time.</summary>
internal sealed class AnimatorLayer(AnimationClip[] clips)
{
    private static readonly AnimationClip Nothing = new("");

    private AnimationClip _current = clips.FirstOrDefault() ?? Nothing;
    private AnimationClip? _interrupted;
    private double _time;
    private double _playedUntil = -1;

    public AnimationClip[] Clips => clips;

    public List<AnimatorTransition> Transitions { get; } = [];

    public (AnimationClip Clip, float NormalizedTime)? Request { get; set; }

    public AnimatorStateInfo State =>
        new(
            _current.Name,
            _current.Length > 0 ? (float)(_time / _current.Length)
                : HasEnded ? 1
                : 0,
            _current.Length
        );

    public bool HasEnded => _playedUntil >= _current.Length;

    private bool IsAtRest => HasEnded && !_current.IsLooping;

    public AnimationClip? Find(int nameHash)
    {
        foreach (var clip in clips)
        {
            if (Animator.Hash(clip.Name) == nameHash)
                return clip;
        }
        return null;
    }

    public void Rewind()
    {
        Request = null;
        Enter(clips.FirstOrDefault() ?? Nothing);
    }

    public void Enter(AnimationClip clip, float normalizedTime = 0)
    {
        if (_playedUntil >= 0 && !IsAtRest)
            _interrupted = _current;
        _current = clip;
        _time = (double)normalizedTime * clip.Length;
        _playedUntil = normalizedTime > 0 ? Math.BitDecrement(_time) : -1;
    }

    public void Advance(float seconds, Node player)
    {
        // Otherwise a pulse that is cut short would leave its node half swollen.
        var interrupted = _interrupted;
        _interrupted = null;
        interrupted?.SampleEnd();

        var (clip, after, wasAtRest) = (_current, _playedUntil, IsAtRest);
        var until = _playedUntil = _time = Math.Max(0, _time + seconds);
        if (wasAtRest && IsAtRest)
            return;

        clip.Sample(until);
        clip.RaiseEvents(after, until, player);
    }
}
