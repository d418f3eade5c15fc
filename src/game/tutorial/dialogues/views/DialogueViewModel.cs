/*
 * Refresh compares the queue's front line with the last text every frame, and a changed line with
 * words starts the bubble and the typing as two separate tasks. Both are left unawaited, so the
 * frame goes on while they run. The typing is governed by _cts, which a newer line,
 * CompleteAnimation and Dispose all cancel.
 */
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>
/// The speech bubble: it follows the front line of the queue every frame, pops up and types each new line out. A line the player has
/// seen before shows whole at once.
/// </summary>
public sealed class DialogueViewModel : ViewModelBehaviour, IDisposable
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Wired]
    internal DialogueBubbleAnimation? dialogueBubbleAnimation;

    [Wired]
    internal AnimationTextBase dialogueTextAnimation = null!;

    [Wired]
    internal bool isShowBubbleOnDialogueChange;

    [Wired]
    internal float startDelay = 0.3f;

    private string _currentText = "";
    private bool _showBubble;
    private bool _isAnimating;
    private bool _isAnimatingBubble;
    private bool _isBubbleShown;
    private CancellationTokenSource? _cts;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cts?.Cancel();
        _cts?.Dispose();
    }

    public string CurrentText
    {
        get => _currentText;
        private set => SetField(ref _currentText, value);
    }

    public bool ShowBubble
    {
        get => _showBubble;
        private set => SetField(ref _showBubble, value);
    }

    public bool IsAnimating
    {
        get => _isAnimating;
        private set => SetField(ref _isAnimating, value);
    }

    /// <summary>Shows the whole line at once.</summary>
    public void CompleteAnimation() => _cts?.Cancel();

    protected override void OnEnable()
    {
        // After re-enabling, the next changed line pops the bubble and gets the start delay again.
        _isBubbleShown = false;
        Refresh();
    }

    protected override void Update() => Refresh();

    protected override void OnDestroy() => Dispose();

    private void Refresh()
    {
        var dialogue = _uiContext.DialogInfo;
        if (dialogue.IsDialogueOver)
            _isBubbleShown = false;
        ShowBubble = !dialogue.IsDialogueOver && !string.IsNullOrEmpty(dialogue.CurrentDialogue);
        // The text is stored before ShowBubble is tested, so an empty line is recorded too, and
        // the same words after it count as a change.
        if (SetField(ref _currentText, dialogue.CurrentDialogue, nameof(CurrentText)) && ShowBubble)
        {
            // With isShowBubbleOnDialogueChange off, the first unseen line pops the bubble and
            // waits startDelay (0.3 s by default), while the second types without delay. Once the
            // queue has run out, the next line counts as a first one again.
            var delayed = isShowBubbleOnDialogueChange || !_isBubbleShown;
            if (delayed)
            {
                AnimateBubble().Forget();
                _isBubbleShown = true;
            }
            AnimateText(delayed).Forget();
        }
        IsAnimating = _isAnimatingBubble || dialogueTextAnimation.IsPlay;
    }

    private async Task AnimateText(bool withDelay)
    {
        _cts?.Cancel();
        if (_uiContext.DialogInfo.IsAlreadyShownToPlayer)
        {
            dialogueTextAnimation.FinishAnimation();
            return;
        }
        // The local copy keeps this run on its own token, as the field may hold a newer line's
        // source by the time the delay ends.
        var cts = _cts = new CancellationTokenSource();
        try
        {
            dialogueTextAnimation.ResetAnimation();
            if (withDelay)
                await Wait.RealSeconds(startDelay, cts.Token);
            cts.Token.ThrowIfCancellationRequested();
            dialogueTextAnimation.StartTextAnimation(cts.Token);
        }
        catch (OperationCanceledException)
        {
            // A cancel during the delay comes before any typing, so the line is completed here.
            // Once typing has started, a cancel reaches it through the token.
            dialogueTextAnimation.FinishAnimation();
            Log.Info("Text animation Cancelled!");
        }
    }

    private async Task AnimateBubble()
    {
        // A pop already under way is not restarted, and a view without a bubble animation only
        // types.
        if (_isAnimatingBubble || dialogueBubbleAnimation is null)
            return;
        _isAnimatingBubble = true;
        try
        {
            await dialogueBubbleAnimation.Run();
        }
        finally
        {
            // Run also completes when the bubble is switched off, so the flag does not stay set
            // after an interrupted pop.
            _isAnimatingBubble = false;
        }
    }
}
