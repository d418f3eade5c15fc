/*
 * Plays one clip by name on a wired animator, which therefore must hold a state called exactly as
 * ClipName says.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary;

public interface IVignetteEffect
{
    void PlayEffect();
}

/// <summary>Darkens the screen's edges for a moment.</summary>
public sealed class VignetteEffect : Component, IVignetteEffect
{
    public const string ClipName = "Vignette";

    [Wired]
    internal Animator vignetteAnimation = null!;

    public void PlayEffect() => vignetteAnimation.Play(ClipName);
}
