using System.Runtime.InteropServices;

namespace Quarrin.Desktop.Window;

/// <summary>The two things that the game asks of a Linux display past Raylib.</summary>
internal static unsafe partial class X11
{
    private const int ButtonPress = 4;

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
    public static Presses PeekPresses()
    {
        var presses = new Presses();
        var unused = stackalloc long[24];
        XCheckIfEvent(glXGetCurrentDisplay(), unused, &Count, &presses);
        return presses;
    }

    [UnmanagedCallersOnly]
    private static int Count(nint display, ButtonEvent* pending, Presses* presses)
    {
        if (pending->Type != ButtonPress)
            return 0;
        if (pending->Button == 1)
            presses->LeftAt = new(pending->X, pending->Y);
        presses->Notches += pending->Button switch
        {
            4 => 1,
            5 => -1,
            _ => 0,
        };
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
        delegate* unmanaged<nint, ButtonEvent*, Presses*, int> test,
        Presses* state
    );

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    public record struct Presses(Vector2? LeftAt, int Notches);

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
