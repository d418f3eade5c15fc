/*
 * Checks how pointer, wheel and keyboard input finds its way to UI controls. Each test builds
 * nodes under Root with Box, sends input through Click, Drag or the Input calls, and reads the
 * outcome once the engine has stepped; the hit-test cases ask Pointer.HitTest directly, without a
 * step. Coordinates grow right and up from the canvas's lower left corner, and a later sibling
 * lies in front of an earlier one. Selection and Surface record what they hear so that the order
 * of events can be compared.
 */
namespace Quarrin.Tests.Engine.Ui;

public sealed class PointerTests : UiTest
{
    private static readonly Area Everything = new(0, 0, 1280, 720);

    [Fact]
    public void TheFrontmostGraphicTakesThePointerUnlessSomethingLetsItThrough()
    {
        var back = Box(Root, Everything, new HitArea());
        var (group, mask) = (new CanvasGroup(), new Mask());
        // The mask covers 0 to 100 while front reaches 200, so (50, 50) lies inside the mask and
        // (150, 150) on the part of front that it cuts off.
        var front = Box(Box(Root, new(0, 0, 100, 100), group, mask), new(0, 0, 200, 200), new HitArea());
        Node? Hit(float at) => Pointer.HitTest(new(at))?.Node;

        Assert.Equal([front, back], new[] { Hit(50), Hit(150) });
        mask.Inverted = true;
        Assert.Equal([back, front], new[] { Hit(50), Hit(150) });
        // The mask stays inverted from here on, so (150, 150) would hit front; only then do the
        // next two checks show what the group and the sorting order do.
        group.BlocksRaycasts = false;
        Assert.Equal(back, Hit(150));
        group.BlocksRaycasts = true;
        back.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Assert.Equal(back, Hit(150));
    }

    [Fact]
    public void APictureCanLetThePointerThroughItsClearParts()
    {
        // SVG counts y downwards, so the rectangle fills the upper half of the picture. Canvas y
        // grows upwards, so y 75 meets the filled half and y 25 the clear half, whose alpha is
        // under the threshold.
        var sprite = Sprite.FromSvg(
            "half",
            """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"><rect width="2" height="1"/></svg>"""
        );
        Box(
            Root,
            new(0, 0, 100, 100),
            new Image
            {
                Sprite = sprite,
                RaycastTarget = true,
                AlphaHitThreshold = 0.5f,
            }
        );
        Assert.NotNull(Pointer.HitTest(new(50, 75)));
        Assert.Null(Pointer.HitTest(new(50, 25)));
    }

    [Fact]
    public void ASurfaceHearsItsEventsInOrderAndGetsTheWheelThatNoControlTook()
    {
        var surface = new Surface();
        Box(Root, Everything, new HitArea(), surface);
        Box(Root, new(600, 0, 100, 100), new HitArea(), new WheelBlocker());

        // Drag moves five times, 4 units each, but four drags are expected. The surface handles
        // both drag and click, so the release still clicks, and that click comes before the end of
        // the drag.
        Drag(new(10, 10), new(30, 10));
        Assert.Equal("down begin drag drag drag drag up click end", string.Join(' ', surface.Heard));

        // Both turns come before a single step, so each has to count where the pointer was at that
        // moment: the 2 over the surface reach WheelAxis as 0.2, the 1 over the WheelBlocker does
        // not, and ScrollDelta holds all 3.
        Input.TurnWheel(2);
        Input.MovePointer(new(650, 50));
        Input.TurnWheel(1);
        Engine.Step();
        Assert.Equal((0.2f, 3f), (Input.WheelAxis, Input.ScrollDelta.Y));
    }

    [Fact]
    public void AButtonNeedsPressAndReleaseOnItselfWhileItIsInteractable()
    {
        var (button, group, clicks) = (new Button(), new CanvasGroup(), 0);
        // The HitArea sits on a child, so a press has to climb to the button above it.
        Box(Box(Box(Root, Everything, group), new(0, 0, 100, 100), button), new(0, 0, 100, 100), new HitArea());
        button.OnClick.AddListener(() => clicks++);

        Click(50, 50);
        // The release at x 300 is outside the 100 wide button, so this adds no click.
        Drag(new(50, 50), new(300, 50));
        group.Interactable = false;
        Click(50, 50);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AScrollViewTakesDragsFromItsButtonsGlidesAndStopsAtItsEnds()
    {
        var view = Box(Root, new(0, 0, 200, 200), new Mask());
        var (button, clicks, changes) = (new Button(), 0, 0);
        // The content is 1000 high in a view of 200, so its y runs from -800, top edges level at
        // position 1, to 0, bottom edges level at position 0.
        var content = Box(view, new(0, -800, 200, 1000), new HitArea(), button).Rect();
        var scroll = view.Add(new ScrollView { Content = content });
        button.OnClick.AddListener(() => clicks++);
        Assert.Equal(1, scroll.VerticalNormalizedPosition);

        // Dragging up by 100 takes the content from -800 to about -700, and the range leaves room
        // for glide in the step after the release. Ten more steps must carry it at least 20
        // further but not past 0.
        Drag(new(100, 50), new(100, 150));
        var released = content.AnchoredPosition.Y;
        Engine.Step(10);
        Assert.Equal(0, clicks);
        Assert.InRange(released, -700.1, -650);
        Assert.InRange(content.AnchoredPosition.Y, released + 20, 0);

        Input.TurnWheel(-50);
        Engine.Play(1);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 0.001);

        // From the bottom end the same drag pulls the content too far, so the position drops below
        // 0 until it springs back.
        Drag(new(100, 50), new(100, 150));
        Assert.True(scroll.VerticalNormalizedPosition < 0);
        Engine.Play(2);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 0.001);

        // The listener joins only now, so earlier movement is not counted. Position 0.5 means y =
        // -800 * 0.5 = -400, reported once over three steps.
        scroll.OnValueChanged.AddListener(_ => changes++);
        scroll.VerticalNormalizedPosition = 0.5f;
        Engine.Step(3);
        Assert.Equal((1, -400), (changes, MathF.Round(content.AnchoredPosition.Y)));
    }

    [Fact]
    public void ASliderClampsAndOneToggleOfAGroupStaysOn()
    {
        var slider = new Slider { MaxValue = 10, WholeNumbers = true };
        Box(Root, new(0, 200, 100, 20), new HitArea(), slider);
        // x 32 on a slider 100 wide is 0.32 of 10, or 3.2, which WholeNumbers brings to 3.
        Click(32, 210);
        Assert.Equal(3, slider.Value);
        Drag(new(50, 210), new(900, 210));
        Assert.Equal(10, slider.Value);

        var group = Box(Root, new(0, 0, 200, 100), new ToggleGroup());
        var (left, right) = (new Toggle { IsOn = true }, new Toggle());
        Box(group, new(0, 0, 100, 100), new HitArea(), left);
        Box(group, new(100, 0, 100, 100), new HitArea(), right);
        // The first click turns right on and left off; the second lands on the toggle that is
        // already on and must not leave the group with none.
        Click(150, 50);
        Click(150, 50);
        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }

    [Fact]
    public void AnInputFieldEditsWithinItsLimitAndKeepsEscapeToItself()
    {
        var (field, label, changes) = (new InputField { CharacterLimit = 6 }, new Text(), 0);
        Box(Box(Root, new(0, 0, 300, 50), new HitArea(), field), new(0, 0, 300, 50), label);
        field.Label = label;
        field.OnValueChanged.AddListener(value =>
        {
            changes++;
            // Writing the value back inside the listener must not raise the event again, or
            // changes would pass 3.
            field.Value = value.ToUpperInvariant();
        });

        Click(10, 10);
        // One step handles all these keys in the order sent. Backspace removes the emoji whole,
        // though it is two UTF-16 units, and Left puts the caret between A and B. The paste loses
        // its line break and is cut to the four characters the limit still allows, giving A, 1234,
        // B. Typing, Backspace and the paste are the three changes.
        Input.Type("ab😀");
        Input.PressKey(Key.Backspace);
        Input.PressKey(Key.Left);
        Input.Clipboard.Text = "1\n23456";
        Input.PressKey(Key.Control);
        Input.PressKey(Key.V);
        Input.PressKey(Key.Escape);
        Engine.Step();

        Assert.Equal(("A1234B", "A1234B", 3), (field.Value, label.Value, changes));
        Assert.False(field.IsFocused || Input.WasPressed(Key.Escape));
    }

    /// <summary>
    /// A notice over a focused field takes the keyboard as it takes the pointer: what is typed does not reach the field, and Enter
    /// is the notice's to take; once it is gone, the field, still focused, takes the keys again.
    /// </summary>
    [Fact]
    public void ANoticeOverAFocusedFieldTakesTheKeys()
    {
        var (field, label, submitted) = (new InputField(), new Text(), 0);
        Box(Box(Root, new(0, 0, 300, 50), new HitArea(), field), new(0, 0, 300, 50), label);
        field.Label = label;
        field.OnSubmit.AddListener(_ => submitted++);
        Click(10, 10);
        Input.Type("again");
        Engine.Step();

        var notice = Box(Root, Everything, new HitArea(), new Button());
        Engine.Step();
        Input.Type(" 6zzz");
        Input.PressKey(Key.Enter);
        Engine.Step();
        // Enter still reads as pressed because the field did not use it up, as a focused field
        // does with Escape.
        Assert.Equal(("again", 0, true), (field.Value, submitted, Input.WasPressed(Key.Enter)));

        notice.Destroy();
        Engine.Step();
        Input.Type("!");
        Input.PressKey(Key.Enter);
        Engine.Step();
        Assert.Equal(("again!", 1), (field.Value, submitted));
    }

    /// <summary>
    /// A press selects the nearest node above the pressed one that hears selection, even through a control that takes the press
    /// itself, and the one it leaves hears so first; a press on nothing of the kind clears the selection.
    /// </summary>
    [Fact]
    public void APressMovesTheSelectionAndEachSideHearsIt()
    {
        var heard = new List<string>();
        var first = Box(Root, new(0, 0, 100, 100), new Selection("first", heard));
        Box(first, new(0, 0, 100, 100), new HitArea(), new Button());
        var second = Box(Root, new(200, 0, 100, 100), new HitArea(), new Selection("second", heard));
        Box(Root, new(400, 0, 100, 100), new HitArea());

        Click(50, 50);
        Click(250, 50);
        // Pressing the node that is already selected must add nothing to the list.
        Click(250, 50);
        Assert.Equal(second, Input.Selected);
        Click(450, 50);

        Assert.Equal(["first on", "first off", "second on", "second off"], heard);
        Assert.Null(Input.Selected);
    }

    /// <summary>
    /// Instances write to the list they are given, so sharing one shows the order of events across
    /// nodes.
    /// </summary>
    private sealed class Selection(string name, List<string> heard) : Component, ISelectHandler, IDeselectHandler
    {
        public void OnSelect() => heard.Add($"{name} on");

        public void OnDeselect() => heard.Add($"{name} off");
    }

    private sealed class Surface
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => Heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");
    }
}
