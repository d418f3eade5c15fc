/*
 * Plays an item's show, hide and reset animations so that the latest request wins. Each Play stops
 * the others and takes a new run number, and an older Play that resumes afterwards sees the
 * mismatch and ends.
 */
using Tolvek.Widgets;

namespace Quarrin.UiLibrary;

/// <summary>The animations of one item of an <see cref="AnimatedCollectionContainer"/>. It takes no input while they play.</summary>
public sealed class CollectionItemWidget : Component
{
    [Wired]
    internal WidgetAnimation _showAnimation = new();

    [Wired]
    internal WidgetAnimation _hideAnimation = new();

    [Wired]
    internal WidgetAnimation _resetToDefault = new();

    [Wired]
    internal CanvasGroup? _nonInteractableDuringAnimations;

    private int _run;

    /// <summary>
    /// The reset follows the show animation, leaving the item in its default look.
    /// </summary>
    public Task PlayShow() => Play(blocksInput: true, _showAnimation, _resetToDefault);

    public Task PlayHide() => Play(blocksInput: true, _hideAnimation);

    protected override void OnEnable() => Play(blocksInput: false, _resetToDefault).Forget();

    private async Task Play(bool blocksInput, params WidgetAnimation[] animations)
    {
        var run = ++_run;
        _showAnimation.Stop();
        _hideAnimation.Stop();
        _resetToDefault.Stop();
        if (blocksInput)
            _nonInteractableDuringAnimations?.Interactable = false;
        foreach (var animation in animations)
        {
            await animation.Play();
            if (run != _run)
                return;
        }
        // Only the newest run gets here, so an interrupted one cannot unblock input too early. A
        // plain reset also lifts a block that an interrupted run left behind.
        _nonInteractableDuringAnimations?.Interactable = true;
    }
}
