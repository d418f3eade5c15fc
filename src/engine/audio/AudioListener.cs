namespace Tolvek.Engine.Audio;

/// <summary>Where positional sounds are heard from. Without one they play as if they were close by.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listening = [];

    internal static AudioListener? Current => Listening.Count > 0 ? Listening[0] : null;

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
