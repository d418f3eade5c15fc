using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Runs the scripts of posted events.</summary>
public interface IAudioWorker
{
    /// <summary>Gives the new event's id.</summary>
    int BuildScript(IScriptSource source, IContainers containers, int sourceId, Func<Vector3> position);

    void StopWork(int eventId);

    void ClearPool();

    string? GetScriptFormattedDescription(int eventId);

    /// <summary>Reaches only the scripts that run at this moment.</summary>
    void SetPauseForCurrentAudio(bool isPaused);

    void UnloadPlayedAudioClips();
}
