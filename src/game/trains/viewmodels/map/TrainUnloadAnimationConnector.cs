using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Trains;

/// <summary>The effect that a car plays when it is loaded or unloaded.</summary>
public interface ITrainUnloadAnimation
{
    void PlayAnimation();
}

/// <summary>Plays its particle effect again from the start.</summary>
public sealed class TrainUnloadAnimationConnector : Component, ITrainUnloadAnimation
{
    [Wired]
    internal ParticleEffect _effect = null!;

    public void PlayAnimation()
    {
        _effect.Stop(clear: true);
        _effect.Play();
    }
}
