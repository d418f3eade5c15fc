namespace Tolvek.Engine.Ui;

/// <summary>Gives a rectangle that no layout places the size which its content asks for.</summary>
public sealed class SizeFitter : UiComponent
{
    public bool Horizontal
    {
        get;
        set => SetLayout(ref field, value);
    } = true;
    public bool Vertical
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    protected override void OnEnable() => Rect.InvalidateLayout();
}
