namespace Tolvek.Audio.Impl;

/// <summary>A component's reference to an audio event, by name.</summary>
public sealed class AudioEvent(string eventName = "")
{
    public string EventName { get; private set; } = eventName;

    public static implicit operator AudioEvent(string eventName) => new(eventName);

    /// <summary>Does nothing while the audio module is not up.</summary>
    public void Post(Node source)
    {
        if (AudioModule.IsInitialized)
            AudioModule.PostEvent(EventName, source);
    }

    public void SetName(string name) => EventName = name;

    public string GetName() => EventName;
}
