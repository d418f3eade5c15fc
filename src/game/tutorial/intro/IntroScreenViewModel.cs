/*
 * Drives the typing of a page's text through an optional animation and raises the skip hint when
 * that animation reports its end. Without a Text, the start, reset and finish calls do nothing and
 * IsTextPlay is false.
 */
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Intro;

/// <summary>One page of the comic, whose text types itself out; its skip hint shows once the text has ended.</summary>
public sealed class IntroScreenViewModel : ViewModelBehaviour
{
    [Wired]
    internal AnimationTextBase? Text;

    [Wired]
    internal float startDelay;

    private bool _isShowSkip;

    public bool IsShowSkip
    {
        get => _isShowSkip;
        private set => SetField(ref _isShowSkip, value);
    }

    public bool IsTextPlay => Text is { IsPlay: true };

    /// <summary>
    /// Completes once typing has been started, not when it ends; IsTextPlay tells whether it still
    /// runs. A cancel during the delay throws to the caller.
    /// </summary>
    public async Task StartTextAnimation(CancellationToken token)
    {
        if (Text is null)
            return;
        if (startDelay > 0)
        {
            token.ThrowIfCancellationRequested();
            await Wait.Seconds(startDelay, token);
            token.ThrowIfCancellationRequested();
        }
        Text.StartTextAnimation(token);
    }

    public void ResetTextAnimation() => Text?.ResetAnimation();

    public void FinishTextAnimation() => Text?.FinishAnimation();

    /// <summary>
    /// Paired with OnDisable, so the end of the text is heard only while the page is enabled.
    /// </summary>
    protected override void OnEnable()
    {
        if (Text is not null)
            Text.AnimationEnded += OnTextEnded;
    }

    protected override void OnDisable()
    {
        if (Text is not null)
            Text.AnimationEnded -= OnTextEnded;
    }

    private void OnTextEnded() => IsShowSkip = true;
}
