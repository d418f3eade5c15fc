namespace Tolvek.Engine.Ui;

/// <summary>A component that lives in its node's rectangle, and gives the node one if it has none.</summary>
public abstract class UiComponent : Component
{
    public Rect Rect { get; private set; } = null!;

    protected internal override void OnAttached()
    {
        Rect = Node.Rect();
        Rect.InvalidateLayout();
    }

    /// <summary>Stores a setting that changes how much room is needed.</summary>
    protected bool SetLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Rect?.InvalidateLayout();
        return true;
    }
}
