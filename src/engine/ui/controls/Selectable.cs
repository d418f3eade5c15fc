namespace Tolvek.Engine.Ui;

/// <summary>A control: it lights up under the pointer, sinks when pressed, and turns grey while it cannot be used.</summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    private const float FeedbackSpeed = 14;

    private float _hover;
    private float _press;

    /// <summary>Raised when the player works any control that is not silent; the click sound hangs on this.</summary>
    public static event Action<Selectable>? Used;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for surfaces that should not look like a button, such as a backdrop.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>Off for a control that shows in its own way that it cannot be used.</summary>
    public bool GraysOut { get; set; } = true;
    public bool Silent { get; set; }
    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>The graphic that code tints as this control's own.</summary>
    public Image? Image => Node.Get<Image>();

    /// <summary>Whether the control and all groups above it allow its use.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is not { Enabled: true } group)
                    continue;
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    break;
            }
            return Interactable;
        }
    }

    internal bool LooksUnavailable => GraysOut && !Interactable;
    internal float Light => 0.1f * _hover - 0.2f * _press;

    /// <summary>The edges move by a few units, however large the control is.</summary>
    internal float Swell =>
        1 + (_hover - 2.5f * _press) * Math.Min(0.03f, Travel / Math.Max(1, Math.Max(Rect.Width, Rect.Height)));

    private protected virtual float Travel => 6;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected void AnnounceUse()
    {
        if (!Silent)
            Used?.Invoke(this);
    }

    protected override void Update()
    {
        var live = IsHovered && IsInteractable;
        var step = FeedbackSpeed * Clock.UnscaledDeltaTime;
        _hover = Math.Clamp(_hover + (live ? step : -step), 0, 1);
        _press = Math.Clamp(_press + (live && IsPressed ? 2 * step : -step), 0, 1);
    }

    protected override void OnDisable() => (IsHovered, IsPressed, _hover, _press) = (false, false, 0, 0);
}
