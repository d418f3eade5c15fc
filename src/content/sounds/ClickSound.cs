using Tolvek.Audio;
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>Gives every control in the game its click.</summary>
public sealed class ClickSound : Component
{
    /// <summary>Every click and every window sounds these; their samples are made off the game's thread before the first of them.</summary>
    private static readonly AudioClip[] Everyday =
    [
        InterfaceSounds.Button,
        InterfaceSounds.WindowOpen,
        InterfaceSounds.WindowClose,
    ];

    protected override void OnEnable()
    {
        Selectable.Used += Play;
        foreach (var clip in Everyday)
            if (!clip.IsLoaded)
                ThreadPool.UnsafeQueueUserWorkItem(static clip => Log.Guard(() => clip.Load()), clip, preferLocal: false);
    }

    protected override void OnDisable() => Selectable.Used -= Play;

    private void Play(Selectable control) => AudioModule.PostEvent(SoundEvents.Button, Node);
}
