using Tolvek.Engine.Animation;
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets.Extensions;

/// <summary>Plays a state of an animator and waits for as long as the end state runs.</summary>
[WidgetName("Custom/Animator Play State")]
public sealed class PlayStateAnimatorExtension : AnimatorComponent, IDisposable
{
    [Wired]
    internal string startStateName = null!;

    [Wired]
    internal string endStateName = null!;

    [Wired]
    internal int layerIndex = 0;

    private CancellationTokenSource _cancellationTokenSource = new();

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    public override async Task Play()
    {
        if (!_animator.IsActiveAndEnabled)
            return;

        _cancellationTokenSource = new();
        _animator.Play(startStateName);
        await WaitFor(state => state.IsName(startStateName));
        if (!_cancellationTokenSource.IsCancellationRequested)
            await WaitFor(state => !state.IsName(endStateName) || state.NormalizedTime >= 1);
    }

    public override void Stop()
    {
        _cancellationTokenSource.Cancel();
        _animator.StopPlayback();
    }

    protected override void OnDisable() => Stop();

    private Task WaitFor(Func<AnimatorStateInfo, bool> reached)
    {
        var token = _cancellationTokenSource.Token;
        return Wait.Until(() =>
            token.IsCancellationRequested || !_animator.IsActiveAndEnabled || reached(_animator.GetState(layerIndex))
        );
    }
}
