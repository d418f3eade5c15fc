/*
 * Shows one page of a tutorial window at a time and passes button clicks to callbacks supplied
 * from outside. SubscribeUi binds the two button groups to Click and ClickAlternative, which read
 * the stored callback at the moment of the click. The callbacks are not tied to a page: Show
 * leaves them as they are, so they must be set anew when an answer should do something else.
 */
using System.Globalization;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Tutorial.Window;

/// <summary>The root of a tutorial window: pages shown one at a time by index, and the main and alternative answers to them.</summary>
public sealed class TutorialViewModel : UiSubscribedViewModel
{
    [Wired]
    internal Node[] windows = [];

    [Wired]
    internal Button[] mainButtons = [];

    [Wired]
    internal Button[] alternativeButtons = [];

    private Node? _currentWindow;
    private Action? _onClickAction;
    private Action? _onClickAlternativeAction;

    public int PageCount => windows.Length;

    public void Show(int index)
    {
        // Checked before anything is hidden, so a bad index leaves the current page showing. With
        // three pages, 0 to 2 pass and 3 throws.
        if (index < 0 || index >= windows.Length)
            throw new ArgumentException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Requested index:{0} is out of range. Collection length: {1}",
                    index,
                    windows.Length
                )
            );
        _currentWindow?.SetActive(false);
        _currentWindow = windows[index];
        _currentWindow.SetActive(true);
    }

    /// <summary>
    /// The page stays remembered as current; Show with its index turns it on again.
    /// </summary>
    public void HideCurrent() => _currentWindow?.SetActive(false);

    /// <summary>
    /// Replaces the earlier callback; until one is set, a click does nothing.
    /// </summary>
    public void SetAction(Action callback) => _onClickAction = callback;

    public void SetAlternativeAction(Action callback) => _onClickAlternativeAction = callback;

    public void Click() => _onClickAction?.Invoke();

    public void ClickAlternative() => _onClickAlternativeAction?.Invoke();

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindOnClick(mainButtons, Click);
        subscriptionHandler.BindOnClick(alternativeButtons, ClickAlternative);
    }
}
