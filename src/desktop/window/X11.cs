using System.Runtime.InteropServices;

namespace Quarrin.Desktop.Window;

/// <summary>The two things that the game asks of a Linux display past Raylib.</summary>
internal static unsafe partial class X11
{
    private const int ButtonPress = 4;

    private static readonly List<Press> Presses = [];

    /// <summary>Raylib crashes when there is none.</summary>
    public static bool HasDisplay()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display != 0)
                XCloseDisplay(display);
            return display != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads the waiting button presses without taking them from Raylib, which keeps only the last state of each frame
    /// and so would lose a quick tap, and all but one notch of the wheel.
    /// </summary>
    public static IReadOnlyList<Press> PeekPresses()
    {
        Presses.Clear();
        var unused = stackalloc long[24];
        XCheckIfEvent(glXGetCurrentDisplay(), unused, &Note, 0);
        return Presses;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* pending, nint state)
    {
        if (pending->Type == ButtonPress)
            Presses.Add(new(pending->Button, new(pending->X, pending->Y)));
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

        [FieldOffset(84)]
        public uint Button;
    }
}
