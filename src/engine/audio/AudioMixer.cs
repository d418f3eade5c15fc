namespace Tolvek.Engine.Audio;

/// <summary>A tree of groups with volumes in decibels, which exposed values set and snapshots shift.</summary>
public sealed class AudioMixer
{
    /// <summary>At this level and below a group is silent.</summary>
    public const float Silence = -80;

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposedVolumes = [];
    private readonly Dictionary<string, AudioMixerSnapshot> _snapshots = [];
    private TimeSpan _transitionStart;
    private float _transitionSeconds;

    public AudioMixer() => _groups.Add(Master = new(this, "Master", null));

    public AudioMixerGroup Master { get; }

    internal float TransitionProgress =>
        _transitionSeconds > 0 ? Maths.Clamp01((float)(Clock.Elapsed - _transitionStart).TotalSeconds / _transitionSeconds) : 1;

    /// <param name="exposedVolume">The name under which <see cref="SetFloat"/> reaches the group's volume.</param>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? exposedVolume = null)
    {
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        if (exposedVolume is not null)
            _exposedVolumes.Add(exposedVolume, group);
        return group;
    }

    /// <param name="levels">Decibels added to each group's volume while the snapshot is in force.</param>
    public AudioMixerSnapshot AddSnapshot(string name, params (AudioMixerGroup Group, float Decibels)[] levels) =>
        _snapshots[name] = new(this, name, levels.ToDictionary());

    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.GetValueOrDefault(name);

    /// <summary>A name that is not exposed is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (_exposedVolumes.TryGetValue(name, out var group))
            group.Volume = value;
    }

    public float? GetFloat(string name) => _exposedVolumes.GetValueOrDefault(name)?.Volume;

    internal void TransitionTo(IReadOnlyDictionary<AudioMixerGroup, float> levels, float seconds)
    {
        foreach (var group in _groups)
            group.Retarget(levels.GetValueOrDefault(group));
        (_transitionStart, _transitionSeconds) = (Clock.Elapsed, seconds);
    }
}
