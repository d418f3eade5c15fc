using System.Runtime.InteropServices;

namespace Quarrin.Desktop.Window;

/// <summary>The two things that the game asks of a Linux display past Raylib.</summary>
internal static unsafe partial class X11
{
    private const int KeyPress = 2;
    private const int ButtonPress = 4;
    private const uint ControlMask = 1 << 2;
    private const uint SuperMask = 1 << 6;

    private static readonly List<Press> Presses = [];

    /// <summary>
    /// Opens the display that DISPLAY names, or gives 0. A display that refuses is asked again for a moment: a virtual one
    /// refuses while it starts, and while it resets after its last client left, which takes long on a busy machine. Without
    /// DISPLAY, or without Xlib, there is nothing to ask again.
    /// </summary>
    public static nint OpenDisplay(Action<TimeSpan> wait)
    {
        var named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        return OpeningAttempts.Open(
            () =>
            {
                try
                {
                    var display = XOpenDisplay(0);
                    return display != 0 ? new(display, false) : OpeningAttempts.Attempt.Refused(passing: named);
                }
                catch (DllNotFoundException)
                {
                    return OpeningAttempts.Attempt.Refused(passing: false);
                }
            },
            wait
        );
    }

    public static void CloseDisplay(nint display) => XCloseDisplay(display);

    /// <summary>Whether a waiting key press went down with Control (or Super, which counts as Control) held.</summary>
    public static bool KeyWentDownWithControl { get; private set; }

    /// <summary>
    /// Reads the waiting button presses without taking them from Raylib, which keeps only the last state of each frame
    /// and so would lose a quick tap, and all but one notch of the wheel. Notes on the way whether a key went down with Control.
    /// </summary>
    public static IReadOnlyList<Press> PeekPresses()
    {
        Presses.Clear();
        KeyWentDownWithControl = false;
        var unused = stackalloc long[24];
        XCheckIfEvent(glXGetCurrentDisplay(), unused, &Note, 0);
        return Presses;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* pending, nint state)
    {
        if (pending->Type == ButtonPress)
            Presses.Add(new(pending->Button, new(pending->X, pending->Y)));
        else if (pending->Type == KeyPress && (pending->State & (ControlMask | SuperMask)) != 0)
            KeyWentDownWithControl = true;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        long* found,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> test,
        nint state
    );

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    public readonly record struct Press(uint Button, Vector2 Position)
    {
        public bool IsLeft => Button == 1;
        public int Notches =>
            Button == 4 ? 1
            : Button == 5 ? -1
            : 0;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(80)]
        public uint State;

        [FieldOffset(84)]
        public uint Button;
    }
}
