/*
 * Shows a popup that offers one button and keeps the caller's task open until it is pressed; the
 * presenter hooks the button to Close and lets the type choose the visible object.
 */
namespace Quarrin.Popups;

/// <summary>
/// The number of a member selects the node in WaitingUserInputPopup's _objects, so a new member
/// needs a node at the matching position.
/// </summary>
public enum WaitingUserInputType
{
    ForceUpdate,
}

/// <summary>A popup that only its one button ends, such as the call to update the game.</summary>
public interface IWaitingUserInputPresenter
{
    Task Show(WaitingUserInputType userInputType);
}

public interface IWaitingUserInputPopup : IPopup
{
    UiEvent OnButtonClicked { get; }

    void SetInfo(WaitingUserInputType type);
}

public sealed class WaitingUserInputPopup : PopupView, IWaitingUserInputPopup
{
    [Wired]
    internal Button _button = null!;

    [Wired]
    internal List<Node> _objects = [];

    public UiEvent OnButtonClicked => _button.OnClick;

    public void SetInfo(WaitingUserInputType type) => ShowOnly(_objects, (int)type);
}

public sealed class WaitingUserInputPresenter(IPopupsFactory popupsFactory)
    : NoticePresenter<WaitingUserInputPopup>(popupsFactory),
        IWaitingUserInputPresenter
{
    public Task Show(WaitingUserInputType userInputType) =>
        ShowUntilClosed(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnButtonClicked.Watch(Close));
                popup.SetInfo(userInputType);
            }
        );
}
