/*
 * Drives a text animation from the enabling and disabling of its node. Run hides the text, waits
 * startDelay in real seconds and hands over to StartTextAnimation with the same token. Cancelling
 * during the wait finishes the text here, while cancelling during the typing is handled by the
 * animation itself.
 */
namespace Quarrin.UiLibrary;

/// <summary>Types its text out each time its node is enabled, after a delay.</summary>
public sealed class OnEnableTextAnimationAdapter : Component
{
    [Wired]
    internal AnimationTextBase textAnimation = null!;

    [Wired]
    internal float startDelay;

    private CancellationTokenSource? _cts;

    public Action? OnAnimationEnd { get; set; }

    /// <summary>
    /// False during the start delay, since the typing has not begun.
    /// </summary>
    public bool IsPlaying => textAnimation.IsPlay;

    /// <summary>Shows the whole text at the typing's next step.</summary>
    public void CompleteAnimation() => _cts?.Cancel();

    protected override void OnEnable()
    {
        textAnimation.AnimationEnded += Ended;
        _cts ??= new();
        Run(_cts.Token).Forget();
    }

    protected override void OnDisable()
    {
        // Cancelling comes before unsubscribing, so an end raised directly by the cancelling still
        // reaches OnAnimationEnd.
        _cts?.Cancel();
        textAnimation.AnimationEnded -= Ended;
    }

    private void Ended() => OnAnimationEnd?.Invoke();

    private async Task Run(CancellationToken token)
    {
        try
        {
            // Runs before the first await, so the text is already hidden when OnEnable returns.
            textAnimation.ResetAnimation();
            token.ThrowIfCancellationRequested();
            await Wait.RealSeconds(startDelay, token);
            token.ThrowIfCancellationRequested();
            textAnimation.StartTextAnimation(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info("Text animation cancelled!");
            textAnimation.FinishAnimation();
        }
    }
}
