using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Components;

/// <summary>Brings the audio module up and loads the first banks. There is one for the whole process.</summary>
public sealed class AudioRoot : Component
{
    [Wired]
    internal AudioMixer audioMixer = null!;

    [Wired]
    internal List<SoundBank> initialBanks = [];

    static AudioRoot() => EngineHost.Stopped += () => Instance = null;

    public static AudioRoot? Instance { get; private set; }

    public void Initialize()
    {
        AudioModule.Initialize(audioMixer, Node);
        initialBanks.ForEach(AudioModule.LoadSoundBank);
    }

    protected override void Awake()
    {
        if (Instance is not null)
            throw new InvalidOperationException("Audio Module Already initialized. Only one AudioRoot component allowed.");

        Instance = this;
        if (Node.Scene != Scenes.Project)
            Node.KeepAcrossScenes();
        Initialize();
    }

    protected override void OnDestroy()
    {
        // A second root, which was refused, must not take the first one's module down with it.
        if (Instance != this)
            return;

        initialBanks.ForEach(AudioModule.UnloadSoundBank);
        AudioModule.Destroy();
    }
}
