using Tolvek.Audio;

namespace Quarrin.Audio;

/// <summary>Posts an event when it is enabled.</summary>
public sealed class EnableAudioComponent : Component
{
    [Wired]
    internal string eventName = null!;

    [Wired]
    internal bool _onlyFirstEnable = false;

    private bool _done;

    protected override void OnEnable()
    {
        if (_onlyFirstEnable && _done)
            return;

        _done = true;
        AudioModule.PostEvent(eventName, Node);
    }
}
