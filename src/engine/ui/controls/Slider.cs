/*
 * Keeps a number between two bounds and shows it by a fill and a handle. A press or drag turns the
 * pointer's place on the track into NormalizedValue, which passes through Value to
 * SetValueWithoutNotify, where the number is limited, rounded, stored and shown. Changing a bound
 * or WholeNumbers sends the present value the same way, so that too can raise OnValueChanged.
 */
namespace Tolvek.Engine.Ui;

/// <summary>A value between two bounds, shown as a bar that the player can drag unless the slider is not interactable.</summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;

    public Slider() => GraysOut = false;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Filled as far as the value reaches.</summary>
    public Image? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Moved across its parent.</summary>
    public Rect? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }
    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;
    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            // Compared after limiting and rounding, so a drag within one whole step announces
            // nothing.
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    private protected override float Travel => 0;

    public void SetValueWithoutNotify(float value)
    {
        // MinValue wins if the bounds are crossed, as when it is set to 5 while MaxValue is still
        // 1; Math.Clamp would throw there.
        value = float.IsNaN(value) ? MinValue : Math.Max(MinValue, Math.Min(value, MaxValue));
        _value = WholeNumbers ? MathF.Round(value) : value;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The handle's anchors are shares of its parent, so the pointer is measured against that
        // same rectangle.
        var track = Handle?.Node.Parent?.Get<Rect>() ?? Rect;
        // A place beyond either end gives a share outside 0 to 1, which Value limits.
        if (IsInteractable && track.Width > 0)
            NormalizedValue = (track.ScreenToLocal(pointer.Position).X - track.Area.X) / track.Width;
    }

    private void Show()
    {
        Fill?.FillAmount = NormalizedValue;
        Handle?.Hang(
            Handle.AnchorMin with
            {
                X = NormalizedValue,
            },
            Handle.AnchorMax with
            {
                X = NormalizedValue,
            },
            Handle.AnchoredPosition,
            Handle.SizeDelta
        );
    }
}
