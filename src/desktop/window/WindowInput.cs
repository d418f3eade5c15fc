using Raylib_cs;

namespace Quarrin.Desktop.Window;

/// <summary>Reports the window's mouse and keyboard to the engine's <see cref="Input"/>.</summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Real, Key Key)[] Keys =
    [
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, Key.Control),
        (KeyboardKey.KpEnter, Key.Enter),
        .. Enum.GetValues<Key>()
            .Where(key => key is not (Key.Shift or Key.Control))
            .Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
    ];

    private readonly HashSet<KeyboardKey> _held = [];
    private bool _showsHand;
    private bool _altWasDown;

    /// <param name="keyWentDownWithControl">Whether the display says that a key of this frame went down with Control held.</param>
    /// <returns>Whether the player asked to switch between window and full screen, with F11 or Alt+Enter; the game sees neither.</returns>
    public bool Read(IReadOnlyList<X11.Press> presses, bool keyWentDownWithControl)
    {
        ReadPointer(presses);
        var switchesScreen = ReadKeys(keyWentDownWithControl);
        if (_showsHand != Pointer.IsOverControl)
        {
            _showsHand = !_showsHand;
            Raylib.SetMouseCursor(_showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
        return switchesScreen;
    }

    private static void ReadPointer(IReadOnlyList<X11.Press> presses)
    {
        var (pressed, notches) = (false, 0);
        for (var i = 0; i < presses.Count; i++)
        {
            notches += presses[i].Notches;
            if (!presses[i].IsLeft)
                continue;
            Input.ReleasePointer();
            Input.MovePointer(ToScreen(presses[i].Position));
            Input.PressPointer();
            pressed = true;
        }
        Input.MovePointer(ToScreen(Raylib.GetMousePosition()));
        ReadButton(MouseButton.Left, PointerButton.Left, pressed);
        ReadButton(MouseButton.Right, PointerButton.Right);
        ReadButton(MouseButton.Middle, PointerButton.Middle);

        var wheel = notches != 0 ? new(0, notches) : Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            Input.TurnWheel(wheel);
    }

    private static void ReadButton(MouseButton real, PointerButton button, bool justPressed = false)
    {
        if (Raylib.IsMouseButtonPressed(real))
            Input.PressPointer(button);
        else if (Raylib.IsMouseButtonReleased(real) || (justPressed && Raylib.IsMouseButtonUp(real)))
            Input.ReleasePointer(button);
    }

    private static Vector2 ToScreen(Vector2 point)
    {
        var pixels = point * Screen.Size / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new(pixels.X + 0.5f, Screen.Height - pixels.Y - 0.5f);
    }

    private bool ReadKeys(bool keyWentDownWithControl)
    {
        // Raylib may not see a quick chord's Control: its windowing library takes a press that a busy display stamps with the
        // same millisecond as the key's last press for a copy of that one, and drops it. The key pressed with it still says
        // that Control was down, so Control then counts for the whole frame, as Alt does.
        var lendsControl = keyWentDownWithControl && !HoldsControl();
        if (lendsControl)
            Input.PressKey(Key.Control);
        for (int character; (character = Raylib.GetCharPressed()) != 0; )
            Input.Type(char.ConvertFromUtf32(character));

        // Alt counts if it was down at any time in the frame: it may have come up again, after or even before Enter went down.
        var altIsDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var alt = altIsDown || _altWasDown;
        _altWasDown = altIsDown;
        var switchesScreen = false;
        // The queue also holds keys that went down and up again within one frame.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            alt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (pressed is KeyboardKey.F11 || (alt && IsEnter(pressed)))
            {
                switchesScreen = true;
                continue;
            }
            foreach (var (real, key) in Keys)
            {
                if (real != pressed)
                    continue;
                _held.Add(real);
                Input.PressKey(key);
            }
        }
        foreach (var (real, key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(real) && !(alt && IsEnter(real)))
                Input.PressKey(key);
            if (Raylib.IsKeyUp(real) && _held.Remove(real))
                Input.ReleaseKey(key);
        }
        if (lendsControl && !HoldsControl())
            Input.ReleaseKey(Key.Control);
        return switchesScreen;
    }

    private bool HoldsControl() => Keys.Any(pair => pair.Key == Key.Control && _held.Contains(pair.Real));

    private static bool IsEnter(KeyboardKey key) => key is KeyboardKey.Enter or KeyboardKey.KpEnter;
}
