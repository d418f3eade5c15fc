using Tolvek.Audio.Data;
using Tolvek.Audio.Impl;
using Tolvek.Audio.Logging;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio;

/// <summary>The game's only door to sound: it posts events by name, sets RTPC values and switches state groups.</summary>
public static class AudioModule
{
    private static AudioService? _instance;
    private static bool _isDestroyed;

    // The end of the engine is the end of the process, except for tests and scripts, which start another.
    static AudioModule() => EngineHost.Stopped += () => (_instance, _isDestroyed, LogLevel) = (null, false, LogLevel.Warning);

    public static bool IsInitialized => _instance is not null;

    public static LogLevel LogLevel { get; set; } = LogLevel.Warning;

    /// <summary>Null once the module has been destroyed, which makes the calls that go through it inert.</summary>
    private static AudioService? Guarded => _isDestroyed ? null : ThrowIfNotInitialized();

    public static AudioService Initialize(AudioMixer mixer, Node root) =>
        _instance = IsInitialized ? throw new InvalidOperationException("AudioModule already initialized") : new(mixer, root);

    public static void Destroy() => (_isDestroyed, _instance) = (true, null);

    public static int PostEvent(string eventName, Vector3 position) => PostEvent(eventName, () => position);

    /// <summary>The sound follows the source, and stays where the source was last seen once that is destroyed.</summary>
    public static int PostEvent(string eventName, Node source)
    {
        var position = source.Position;
        return PostEvent(eventName, source.InstanceId, () => source.IsAlive() ? position = source.Position : position);
    }

    public static int PostEvent(string eventName, Func<Vector3> position) =>
        Guarded is { } service ? PostEvent(eventName, service.AudioRootGO.InstanceId, position) : AudioConstants.NotPosted;

    /// <summary>Gives the id by which the event can be stopped, or -1 when nothing was posted.</summary>
    public static int PostEvent(string eventName, int sourceId, Func<Vector3> position)
    {
        if (Guarded is not { } service)
            return AudioConstants.NotPosted;
        if (service.GetParameter<EventAudioParameter>(eventName) is { } audioEvent)
            return service.Worker.BuildScript(audioEvent, service.Containers, sourceId, position);

        AudioLogger.LogWarning($"[AUDIO]: Event {eventName} not loaded");
        return AudioConstants.NotPosted;
    }

    public static void StopEvent(int eventId) => Guarded?.Worker.StopWork(eventId);

    public static void LoadSoundBank(SoundBank bank) => Guarded?.LoadSoundBank(bank);

    public static void UnloadSoundBank(SoundBank bank) => Guarded?.UnloadSoundBank(bank);

    public static float GetRtpcValue(string name) => FindRtpc(name)?.Value ?? 0;

    public static void SetRtpcValue(string name, float value)
    {
        if (FindRtpc(name) is { } rtpc)
            rtpc.Value = value;
    }

    public static string? GetState(string stateGroup) => FindStateGroup(stateGroup)?.GetState();

    public static void SetState(string stateGroup, string state) => FindStateGroup(stateGroup)?.Switch(state);

    public static List<string> GetRtpcParameters() => ThrowIfNotInitialized().GetParametersByType<RtpcAudioParameter>();

    public static void SetPauseForCurrentAudio(bool isPaused) => ThrowIfNotInitialized().Worker.SetPauseForCurrentAudio(isPaused);

    public static void UnloadPlayedAudioClips() => ThrowIfNotInitialized().Worker.UnloadPlayedAudioClips();

    public static string? GetScriptFormattedDescription(int eventId) =>
        ThrowIfNotInitialized().Worker.GetScriptFormattedDescription(eventId);

    private static AudioService ThrowIfNotInitialized() =>
        _instance ?? throw new InvalidOperationException("AudioModule is not correct initialized.");

    private static RtpcAudioParameter? FindRtpc(string name) => Find<RtpcAudioParameter>("RTPC value", name);

    private static StateAudioParameter? FindStateGroup(string name) => Find<StateAudioParameter>("StateGroup", name);

    private static T? Find<T>(string kind, string name)
        where T : BaseAudioParameter
    {
        if (Guarded is not { } service)
            return null;

        var parameter = service.GetParameter<T>(name);
        if (parameter is null)
            AudioLogger.LogWarning($"[AUDIO]: {kind} with name={name} is not loaded");
        return parameter;
    }
}
