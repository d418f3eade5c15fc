namespace Tolvek.Core.Ui;

/// <summary>Masks the graphic on its node with the place that another element has on the screen.</summary>
public sealed class UiMaskReferenceBehaviour : UiComponent
{
    [Wired]
    internal bool maskEnabled = false;

    [Wired]
    internal Rect? maskTransform = null;

    private Mask? _mask;

    public static Area RectTransformToScreenSpace(Rect rect) =>
        Area.Between(rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));

    /// <summary>A <see cref="Mask"/> that the content has put on the node is taken over, with its rounding and inversion.</summary>
    protected override void Awake() => _mask = Node.Get<Mask>() ?? Node.Add<Mask>();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    protected override void OnDisable() => _mask!.Enabled = false;

    private void Refresh()
    {
        _mask!.Source = maskTransform;
        _mask.Enabled = maskEnabled && maskTransform.IsAlive();
    }
}
