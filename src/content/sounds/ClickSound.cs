using Tolvek.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>Gives every control in the game its click.</summary>
public sealed class ClickSound : Component
{
    protected override void OnEnable() => Selectable.Used += Play;

    protected override void OnDisable() => Selectable.Used -= Play;

    private void Play(Selectable control) => AudioModule.PostEvent(SoundEvents.Button, Node);
}
