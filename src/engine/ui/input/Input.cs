namespace Tolvek.Engine.Ui;

/// <summary>
/// Pointer, wheel and keyboard. A host reports what happens at any time; the next frame plays it back in order. Positions are
/// screen pixels from the lower left corner.
/// </summary>
public static class Input
{
    private const float AxisPerNotch = 0.1f;

    private static readonly Queue<Action> Reports = new();
    private static readonly Switches<PointerButton> Buttons = new();
    private static readonly Switches<Key> Keys = new();
    private static Vector2 _reportedPosition = new(-1);

    public static Vector2 PointerPosition { get; private set; } = new(-1);
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>The notches that the wheel turned in this frame, up being positive.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    /// <summary>What is left of this frame's wheel for the world when the UI has had its turn, a tenth for each notch.</summary>
    public static float WheelAxis { get; private set; }
    public static string TypedText { get; private set; } = "";
    public static IReadOnlyList<Touch> Touches { get; set; } = [];
    public static IClipboard Clipboard { get; set; } = new PrivateClipboard();

    /// <summary>The control that takes the keyboard, if any.</summary>
    public static InputField? Focus { get; internal set; }

    /// <summary>
    /// The selected object of the UI: a press moves it to the nearest node at or above the pressed one that hears selection, or
    /// clears it. The node that loses it hears <see cref="IDeselectHandler"/> first, the one that gains it <see cref="ISelectHandler"/>.
    /// </summary>
    public static Node? Selected { get; private set; }

    public static void Select(Node? node)
    {
        if (!node.IsAlive())
            node = null;
        if (node == Selected)
            return;
        var previous = Selected;
        Selected = node;
        if (previous.IsAlive())
            Tell<IDeselectHandler>(previous, static handler => handler.OnDeselect());
        if (node is not null)
            Tell<ISelectHandler>(node, static handler => handler.OnSelect());
    }

    public static bool IsHeld(PointerButton button) => Buttons.Held.Contains(button);

    public static bool WasPressed(PointerButton button) => Buttons.Pressed.Contains(button);

    public static bool WasReleased(PointerButton button) => Buttons.Released.Contains(button);

    public static bool IsHeld(Key key) => Keys.Held.Contains(key);

    public static bool WasPressed(Key key) => Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Keys.Released.Contains(key);

    public static void MovePointer(Vector2 position)
    {
        if (position == _reportedPosition)
            return;
        _reportedPosition = position;
        ReportMove(position);
    }

    public static void PressPointer(PointerButton button = PointerButton.Left) =>
        Reports.Enqueue(() =>
        {
            if (Buttons.Press(button) && button == PointerButton.Left)
                Pointer.Press();
        });

    public static void ReleasePointer(PointerButton button = PointerButton.Left) =>
        Reports.Enqueue(() =>
        {
            if (Buttons.Release(button) && button == PointerButton.Left)
                Pointer.Release();
        });

    public static void TurnWheel(float notches) => TurnWheel(new Vector2(0, notches));

    public static void TurnWheel(Vector2 notches) =>
        Reports.Enqueue(() =>
        {
            ScrollDelta += notches;
            if (!Pointer.Scroll(notches))
                WheelAxis += notches.Y * AxisPerNotch;
        });

    /// <summary>Reports a key going down, and again for each repeat while it is held.</summary>
    public static void PressKey(Key key) =>
        Reports.Enqueue(() =>
        {
            if (Uncovered(Focus) is { } field && key is not (Key.Shift or Key.Control))
                field.Press(key);
            else
                Keys.Press(key);
        });

    public static void ReleaseKey(Key key) => Reports.Enqueue(() => Keys.Release(key));

    public static void Type(string text) =>
        Reports.Enqueue(() =>
        {
            TypedText += text;
            Uncovered(Focus)?.Insert(text);
        });

    /// <summary>
    /// The focused field while nothing covers it: a notice opened over it takes the keyboard, as it takes the pointer, until it
    /// is gone; the field keeps its focus meanwhile.
    /// </summary>
    private static InputField? Uncovered(InputField? field)
    {
        if (field is null)
            return null;
        for (var node = Pointer.HitTest(field.Rect().ScreenArea.Center)?.Node; node is not null; node = node.Parent)
            if (node == field.Node)
                return field;
        return null;
    }

    internal static void BeginFrame()
    {
        (PointerDelta, ScrollDelta, WheelAxis, TypedText) = (default, default, 0, "");
        Buttons.BeginFrame();
        Keys.BeginFrame();
        while (Reports.TryDequeue(out var report))
        {
            try
            {
                report();
            }
            catch (Exception failure)
            {
                Log.Unhandled(failure);
            }
        }
        Pointer.Update();
    }

    internal static void Reset()
    {
        Reports.Clear();
        Buttons.Held.Clear();
        Keys.Held.Clear();
        (PointerPosition, _reportedPosition, Focus, Selected, Touches) = (new(-1), new(-1), null, null, []);
        Pointer.Reset();
    }

    private static void Tell<T>(Node node, Action<T> call)
        where T : class
    {
        foreach (var component in node.Components.ToArray())
        {
            if (component is not (T handler and Component { IsActiveAndEnabled: true }))
                continue;
            try
            {
                call(handler);
            }
            catch (Exception failure)
            {
                Log.Unhandled(failure);
            }
        }
    }

    private static void ReportMove(Vector2 position) =>
        Reports.Enqueue(() =>
        {
            var delta = position - PointerPosition;
            (PointerPosition, PointerDelta) = (position, PointerDelta + delta);
            Pointer.Move(delta);
        });

    private sealed class Switches<T>
    {
        public HashSet<T> Held { get; } = [];
        public HashSet<T> Pressed { get; } = [];
        public HashSet<T> Released { get; } = [];

        public bool Press(T which)
        {
            if (!Held.Add(which))
                return false;
            Pressed.Add(which);
            return true;
        }

        public bool Release(T which)
        {
            if (!Held.Remove(which))
                return false;
            Released.Add(which);
            return true;
        }

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }
    }
}
