namespace Tolvek.Core.Optional.SceneTouching;

public interface ISceneLongTouchHandler
{
    void OnPress(bool isPressed);
    void OnPressedDuration(float t);
    void OnLongClick();
}

/// <summary>Makes the colliders on and below its node take both clicks and long presses.</summary>
public sealed class SceneObjectLongTouchHandler : Component, ISceneTouchHandler, ISceneLongTouchHandler
{
    public UiEvent onObjectClick { get; } = new();
    public UiEvent onObjectPress { get; } = new();
    public UiEvent onObjectPressed { get; } = new();
    public UiEvent onObjectLongClick { get; } = new();

    public bool IsPressed { get; private set; }

    /// <summary>How far the long press has come, as a fraction.</summary>
    public float PressedDuration { get; private set; }

    public void OnClick() => onObjectClick.Invoke();

    public void OnPress(bool isPressed)
    {
        IsPressed = isPressed;
        onObjectPress.Invoke();
    }

    public void OnPressedDuration(float t)
    {
        PressedDuration = t;
        onObjectPressed.Invoke();
    }

    public void OnLongClick() => onObjectLongClick.Invoke();
}
