/*
 * Holds back a page's answers until two signals have come: the animator event, through
 * HandleAnimationCompletion, and the text's OnAnimationEnd. Each sets its own flag and calls
 * Evaluate, which finishes the page once both hold. The skip button goes round that test through
 * SkipAnimation. Either way the IsAnimationFinished setter switches the button, the panel and the
 * animators together.
 */
using Quarrin.UiLibrary;
using Tolvek.Engine.Animation;

namespace Quarrin.Tutorial.Window;

/// <summary>
/// A page's dialogue panel: it is finished once its show animation and its typing have ended, or at once on a tap of the skip button.
/// Only then does its panel with the answer buttons show.
/// </summary>
public sealed class SkipAnimationViewModel : MechanimCallbackHandler
{
    [Wired]
    internal OnEnableTextAnimationAdapter? textAnimation;

    [Wired]
    internal Button skipAnimation = null!;

    [Wired]
    internal Animator[] showAnimator = [];

    [Wired]
    internal Node? dialoguePanel;

    private bool _isAnimationFinished;
    private bool _isMechanimAnimationCompleted;
    private bool _isTextAnimationCompleted;
    private bool _hasTextAnimation;
    /// <summary>
    /// True while OnTextCompleted is attached, so OnDisable removes only what OnEnable added.
    /// </summary>
    private bool _listening;

    public bool IsAnimationFinished
    {
        get => _isAnimationFinished;
        private set
        {
            if (_isAnimationFinished == value)
                return;
            _isAnimationFinished = value;
            skipAnimation.Node.SetActive(!value);
            dialoguePanel?.SetActive(value);
            foreach (var animator in showAnimator)
                animator.SetBool("IsAnimationFinished", value);
        }
    }

    public void SkipAnimation()
    {
        // Ends the typing too; otherwise the text could still be appearing beside the answers.
        CompleteTextAnimation();
        IsAnimationFinished = true;
    }

    public override void HandleAnimationCompletion()
    {
        _isMechanimAnimationCompleted = true;
        Evaluate();
    }

    protected override void Awake() => skipAnimation.OnClick.AddListener(SkipAnimation);

    protected override void OnDestroy() => skipAnimation.OnClick.RemoveListener(SkipAnimation);

    protected override void OnEnable()
    {
        if (textAnimation is null)
        {
            // With no text to wait for, this half counts as done and the show animation alone
            // decides.
            _isTextAnimationCompleted = true;
            return;
        }
        _hasTextAnimation = true;
        textAnimation.OnAnimationEnd += OnTextCompleted;
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (!_listening || textAnimation is null)
            return;
        textAnimation.OnAnimationEnd -= OnTextCompleted;
        _listening = false;
    }

    private void OnTextCompleted()
    {
        _isTextAnimationCompleted = true;
        Evaluate();
    }

    private void CompleteTextAnimation()
    {
        if (_hasTextAnimation)
            textAnimation?.CompleteAnimation();
        _isTextAnimationCompleted = true;
    }

    private void Evaluate()
    {
        // With no animators wired only the text counts. With some, text that ends first leaves the
        // value false until HandleAnimationCompletion calls here again. A finished page is not
        // judged again, so it can't fall back to false.
        if (!_isAnimationFinished)
            IsAnimationFinished = (showAnimator.Length == 0 || _isMechanimAnimationCompleted) && _isTextAnimationCompleted;
    }
}
