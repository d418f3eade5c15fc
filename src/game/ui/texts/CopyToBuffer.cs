/*
 * Puts a label's text on the clipboard and plays a confirmation widget. Awake finds the label and
 * hides the widget; CopyOnClick copies, then starts Confirm, which shows the widget, plays its two
 * animations in turn and hides it again.
 */
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.UiLibrary;

/// <summary>Copies its label's text to the clipboard on a click, and shows that it did.</summary>
public sealed class CopyToBuffer : ViewModelBehaviour
{
    [Wired]
    internal Widget? widget;

    private Text? _text;
    private bool _isAnimating;

    public void CopyOnClick()
    {
        Input.Clipboard.Text = _text?.Value ?? "";
        // A click during the confirmation still copies, but does not start a second one.
        if (widget.IsAlive() && !_isAnimating)
            Confirm(widget).Forget();
    }

    protected override void Awake()
    {
        _text = Node.Get<Text>();
        if (widget.IsAlive())
            widget.Node.SetActive(false);
    }

    private async Task Confirm(Widget shown)
    {
        _isAnimating = true;
        try
        {
            shown.Node.SetActive(true);
            await shown.Play(Utils.ShowAnimationId);
            await shown.Play(Utils.HideAnimationId);
            shown.Node.SetActive(false);
        }
        finally
        {
            // Reset even if an animation throws, or later clicks would show no confirmation.
            _isAnimating = false;
        }
    }
}
