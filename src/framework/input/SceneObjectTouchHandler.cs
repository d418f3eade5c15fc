namespace Tolvek.Core.Optional.SceneTouching;

public interface ISceneTouchHandler
{
    void OnClick();
}

/// <summary>Makes the colliders on and below its node clickable.</summary>
public sealed class SceneObjectTouchHandler : Component, ISceneTouchHandler
{
    public UiEvent onObjectClick { get; } = new();

    public void OnClick() => onObjectClick.Invoke();
}
