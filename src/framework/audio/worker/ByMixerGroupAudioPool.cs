using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>One pool of sources for each mixer group, and one for the sounds that name none and play straight to the output.</summary>
public sealed class ByMixerGroupAudioPool(Node root)
{
    private readonly Dictionary<AudioMixerGroup, AudioPool> _audioPools = [];
    private readonly AudioPool _ungrouped = new(root);

    public AudioPool GetPool(AudioMixerGroup? group)
    {
        if (group is null)
            return _ungrouped;
        return _audioPools.TryGetValue(group, out var pool) ? pool : _audioPools[group] = new(root);
    }

    public void Clear()
    {
        _ungrouped.Clear();
        foreach (var pool in _audioPools.Values)
            pool.Clear();
    }
}
