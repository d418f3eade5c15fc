/*
 * Lends out audio sources and takes them back, the last returned first, and makes a new node only
 * when none is idle.
 */
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>Idle audio sources, each on a node of its own with its filters.</summary>
public sealed class AudioPool(Node root)
{
    private readonly Stack<AudioSource> _pool = new(10);

    public AudioSource GetSource()
    {
        if (_pool.TryPop(out var idle))
            return idle;

        var source = new AudioSource();
        // The filters share the source's node because PlayAudioClipStep.InitSource looks them up
        // there.
        new Node("PooledAudioSource")
            .With(source, new AudioHighPassFilter(), new AudioLowPassFilter(), new AudioDistortionFilter(), new AudioEchoFilter())
            .Spawn(root);
        return source;
    }

    public void ReleaseSource(AudioSource source) => _pool.Push(source);

    public void Clear()
    {
        // Only idle nodes are destroyed; a source in use is not in the stack and can still be
        // returned later.
        while (_pool.TryPop(out var idle))
            idle.Node.Destroy();
    }
}
