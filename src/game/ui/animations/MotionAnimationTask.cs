using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary.Animations.Impl;

/// <summary>Plays one state and polls each frame until it has been seen and has reached its threshold.</summary>
public sealed class MotionAnimationTask(
    MotionParameters parameters,
    Action<float>? fillAction,
    CancellationTokenSource cancellation
)
{
    private bool _wasCorrectAnimation;

    private AnimatorStateInfo StateInfo => parameters.animator!.GetState(parameters.animationLayerIndex);

    public async Task Play()
    {
        var token = cancellation.Token;
        parameters.animator!.Play(parameters.animationName, parameters.animationLayerIndex);
        while (true)
        {
            if (token.IsCancellationRequested)
                return;
            fillAction?.Invoke(Math.Clamp(StateInfo.NormalizedTime, 0, 1));
            if (CheckAnimation())
                return;
            await Wait.NextFrame();
        }
    }

    // The state machine takes a new state only at its next update, so the first polls may still see the one before.
    private bool CheckAnimation()
    {
        if (!_wasCorrectAnimation)
        {
            if (!StateInfo.IsName(parameters.animationName))
                return false;
            _wasCorrectAnimation = true;
        }
        return StateInfo.NormalizedTime >= parameters.percent;
    }
}

/// <summary>Waits, without starting anything, until the named state is current and past its threshold.</summary>
public sealed class WaitMotionAnimationTask(MotionParameters parameters, CancellationTokenSource cancellation)
{
    private AnimatorStateInfo StateInfo => parameters.animator!.GetState(parameters.animationLayerIndex);

    private bool IsCompleted => StateInfo.IsName(parameters.animationName) && StateInfo.NormalizedTime >= parameters.percent;

    public async Task Wait()
    {
        var token = cancellation.Token;
        while (!token.IsCancellationRequested && !IsCompleted)
            await Tolvek.Engine.Wait.NextFrame();
    }
}
