namespace Tolvek.Engine.Ui;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        AnnounceUse();
        OnClick.Invoke();
    }
}
