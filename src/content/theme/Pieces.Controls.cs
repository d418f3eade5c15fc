/*
 * Builds the switch, slider, text box and dropdown as node trees and hands out the component that
 * runs each. A builder makes the visible parts first, then gives the component references to them,
 * such as a toggle's two views or a dropdown's rows, so whoever rearranges a tree must keep those
 * references pointing at the right parts. The private helpers at the end draw the looks that the
 * controls share.
 */
namespace Quarrin.Content.Theme;

public static partial class Pieces
{
    /// <summary>A switch whose knob lies to the right, with a tick, while it is on.</summary>
    public static Node Switch(out Toggle toggle)
    {
        // The knob's inset of 5 equals the room above and below it: (56 - 46) / 2.
        var on = Hollow("On", Tone.Confirm, Icon("check", 34).Anchor(Place.Left, 14), Knob(46).Anchor(Place.Right, 5));
        var off = Hollow("Off", Palette.Groove, Knob(46).Anchor(Place.Left, 5));
        return Group("Switch", off, on).With(new HitArea(), toggle = new Toggle { OnView = on, OffView = off }).Size(108, 56);
    }

    public static Node Switch() => Switch(out _);

    public static Node SliderBar(out Slider slider)
    {
        var knob = Knob(46);
        var track = ProgressBar(Tone.Act, out var fill).Height(22).Put(knob);
        knob.Anchor(Place.Center);
        // The side padding of 23 is half the knob's 46, so a knob centred on either end of the
        // track stays within the piece.
        return Stack(track)
            .With(new HitArea(), slider = new Slider { Fill = fill, Handle = knob.Rect() })
            .Pad(23, 0)
            .Height(56)
            .MinWidth(280)
            .Named("Slider");
    }

    public static Node SliderBar() => SliderBar(out _);

    public static Node TextBox(string placeholderKey, out InputField field, int limit = 0)
    {
        var placeholder = Words("Placeholder", placeholderKey, Metrics.BodyText, prose: true)
            .Tint(Palette.Quiet)
            .Align(Place.Left);
        var label = Words("Value", "", Metrics.TitleText, prose: true);
        var line = Group("Line", label, placeholder);
        line.Rect().Stretch(new(4, 0));
        field = new InputField
        {
            Label = label.Require<Text>(),
            Placeholder = placeholder.Require<Text>(),
            CharacterLimit = limit,
        };
        // The view clips the line, so text longer than the box is cut instead of running over its
        // border.
        return Stack(Group("View", line).Clip())
            .With(Slot(), field)
            .Pad(16, 4)
            .Height(Metrics.ControlHeight)
            .MinWidth(360)
            .Named("TextBox");
    }

    /// <summary>A dropdown. A long list scrolls.</summary>
    public static Node Choice(out Dropdown dropdown)
    {
        const float rowHeight = 60;
        const float padding = 10;
        var rows = Column().Gap(0);
        var sheet = Stack(Scroll(rows)).OnCard().Pad(padding, padding, padding, padding + 4).Named("Sheet");
        // Reaches 4000 units beyond the list on all sides to catch a click anywhere else, which
        // hides the list. It comes before the sheet, so the sheet lies in front and its rows get
        // their own clicks.
        var outside = Group("Outside").Fill(-4000).With(new WheelBlocker()).Clickable(out var dismiss, feedback: false);
        // A canvas with its own, highest sorting order draws the open list over pieces that come
        // after the control in the tree.
        var list = Group("List", outside, sheet)
            .With(new Canvas { OverrideSorting = true, SortingOrder = short.MaxValue })
            .Fill()
            .Hidden();
        var choice = Row(Title(out var caption).Align(Place.Left).Flex(), Icon("arrow_down", 36).Tint(Palette.Accent), list);

        // The lambda below needs this local, because C# does not let a lambda capture an out
        // parameter.
        var control = dropdown = new Dropdown
        {
            Caption = caption,
            List = list,
            Rows = rows,
        };
        dismiss.OnClick.AddListener(control.Hide);
        control.CreateRow = (option, chosen) =>
        {
            // Three options give 3 * 60 + 24 = 204. From six on the height stays at 5.5 * 60 + 24
            // = 354, and the half row shows that the list goes on. The 24 is the sheet's padding,
            // 10 above and 14 below.
            Unfold(sheet.Rect(), choice.Rect(), Math.Min(control.Options.Count, 5.5f) * rowHeight + 2 * padding + 4);
            var row = Row(Label(out var label).Align(Place.Left).Flex(), chosen ? Icon("check", 36) : null);
            label.Value = option;
            return row.OnWash(chosen ? Palette.Paper : Palette.Card).Clickable(out _).Pad(14, 0).Height(rowHeight).Named(option);
        };
        return choice.With(Slot(), control).Pad(20, 4).Height(Metrics.ControlHeight).MinWidth(360).Named("Choice");
    }

    public static Node Choice() => Choice(out _);

    // The list opens downwards unless the screen ends there.
    private static void Unfold(Rect sheet, Rect control, float height)
    {
        // Takes the control's lower edge, goes down by the list's height and asks whether that is
        // still above the screen's bottom, at 0. At a scale of one, an edge at 300 and a height of
        // 354 give -54, so the list opens upwards.
        var down = control.LocalToScreen(control.Area.Min - new Vector2(0, height)).Y > 0;
        // The pivot is the sheet's edge nearest the control, so it grows away from it, 6 units
        // off. Anchors from 0 to 1 across give it the control's width.
        sheet.Pivot = new(0.5f, down ? 1 : 0);
        sheet.Hang(new(0, down ? 0 : 1), new(1, down ? 0 : 1), new(0, down ? -6 : 6), new(0, height));
    }

    private static Panel Slot() =>
        new()
        {
            Color = Color.White,
            EdgeColor = Palette.CardEdge,
            EdgeWidth = 3,
            Radius = Metrics.WellRadius,
        };

    private static Node Knob(float size) =>
        Group("Knob")
            .With(
                new Panel
                {
                    Color = Palette.Card,
                    Radius = Metrics.Round,
                    EdgeWidth = 2,
                    Lip = 2,
                    Shadow = 2,
                }
            )
            .Size(size);

    /// <summary>
    /// The negative gradient runs against that of the raised enamel buttons, which makes the shape
    /// look sunken.
    /// </summary>
    private static Node Hollow(string name, Color color, params ReadOnlySpan<Node?> children) =>
        Group(name, children)
            .With(
                new Panel
                {
                    Color = color,
                    Radius = Metrics.Round,
                    EdgeWidth = 2,
                    Gradient = -0.14f,
                }
            );
}
