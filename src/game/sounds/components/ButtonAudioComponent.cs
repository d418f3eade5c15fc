using Tolvek.Audio;

namespace Quarrin.Audio;

/// <summary>Gives the button on its node a sound of its own in place of the usual click.</summary>
public sealed class ButtonAudioComponent : Component
{
    [Wired]
    internal string eventName = null!;

    public void Play() => AudioModule.PostEvent(eventName, Node);

    protected override void Awake()
    {
        var button = this.RequireButton();
        button.Silent = true;
        button.OnClick.AddListener(Play);
    }
}
