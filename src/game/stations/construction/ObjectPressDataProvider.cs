namespace Quarrin.ConstructionOnStation;

/// <summary>The building that the player holds down, and for how long.</summary>
public sealed class ObjectPressDataProvider
{
    private string? _id;

    public bool IsPressed { get; private set; }
    public float Progress { get; private set; }

    public void SetPressed(string id, bool isPressed)
    {
        _id = id;
        IsPressed = isPressed;
    }

    public void SetProgress(float duration) => Progress = duration;

    public bool IsSelected(string id) => id == _id;
}
