using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Components;

/// <summary>Finds the listener for the sound zones, and remembers it while it listens.</summary>
public static class ActiveAudioListenerProvider
{
    private static AudioListener? _activeAudioListener;

    public static AudioListener? activeAudioListener =>
        _activeAudioListener is { IsActiveAndEnabled: true }
            ? _activeAudioListener
            : _activeAudioListener = Scenes.FindAll<AudioListener>().Find(listener => listener.Enabled);
}
