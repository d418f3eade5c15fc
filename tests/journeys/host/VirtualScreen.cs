using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarrin.Tests.Journeys;

/// <summary>An X server without a monitor, with a real mouse and keyboard to press and a picture to read.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly TemporaryFolder _folder = new();
    private readonly ChildProcess _server;

    /// <param name="withOpenGL">False leaves OpenGL out of the server, as a machine without it would.</param>
    /// <param name="number">The display's number; by default the server takes the first that is free.</param>
    public VirtualScreen(bool withOpenGL = true, int? number = null)
    {
        _server = new(
            "Xvfb",
            [
                .. number is { } chosen ? [$":{chosen}"] : Array.Empty<string>(),
                "-displayfd",
                "1",
                "-noreset",
                "-nolisten",
                "tcp",
                "-screen",
                "0",
                $"{Width}x{Height}x24",
                "-fbdir",
                _folder.Path,
                .. withOpenGL ? Array.Empty<string>() : ["-extension", "GLX"],
            ]
        );
        Display = _server.ReadLine().GetAwaiter().GetResult() is { } started
            ? $":{started}"
            : throw new InvalidOperationException(
                $"The virtual screen did not start: {_server.Ended().GetAwaiter().GetResult().Errors}"
            );
    }

    public string Display { get; }

    public async Task Do(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), Display);
        var (code, _, errors) = await tool.Ended();
        Assert.True(code == 0, errors);
    }

    /// <summary>
    /// Presses chords in the window named <paramref name="window"/> with one time stamp, as a display does that was too busy
    /// to stamp them as they came: each group of chords comes a moment after the one before, so that they fall into frames
    /// of their own. A chord is a key's name, with "ctrl+" before it for one pressed with Control.
    /// </summary>
    public async Task PressAtOneMoment(string window, params string[][] groups)
    {
        using var search = new ChildProcess("xdotool", ["search", "--name", $"^{window}$"], Display);
        var (code, found, errors) = await search.Ended();
        Assert.True(code == 0, errors);
        var display = Keyboard.XOpenDisplay(Keyboard.Text(Display));
        Assert.NotEqual(0, display);
        try
        {
            // The display's clock counts milliseconds since the machine started, as this one does.
            var (target, moment) = (
                nint.Parse(found.Split('\n')[0], CultureInfo.InvariantCulture),
                (nint)(uint)Environment.TickCount64
            );
            foreach (var group in groups)
            {
                foreach (var chord in group)
                {
                    var key = chord.StartsWith("ctrl+", StringComparison.Ordinal) ? chord[5..] : chord;
                    var control = key != chord;
                    if (control)
                        Keyboard.Send(display, target, moment, "Control_L", 0, down: true);
                    Keyboard.Send(display, target, moment, key, control ? Keyboard.ControlMask : 0, down: true);
                    Keyboard.Send(display, target, moment, key, control ? Keyboard.ControlMask : 0, down: false);
                    if (control)
                        Keyboard.Send(display, target, moment, "Control_L", Keyboard.ControlMask, down: false);
                }
                await Task.Delay(300);
            }
        }
        finally
        {
            Keyboard.XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Looks until the picture passes the test, and keeps it beside the test assembly for a person to see. With the game that
    /// draws it, a look that fails says what the game said, and whether it had ended: a game that ends fails the look at once.
    /// </summary>
    public async Task Shows(string name, Func<SKBitmap, bool> test, ChildProcess? game = null)
    {
        var path = Path.Combine(AppContext.BaseDirectory, $"window-check-{name}.png");
        for (var watch = Stopwatch.StartNew(); ; await Task.Delay(100))
        {
            var ended = game is { HasEnded: true };
            using var picture = Read();
            var passes = test(picture);
            if (!passes && !ended && watch.Elapsed < TimeSpan.FromMinutes(1))
                continue;
            using var file = File.Create(path);
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
            if (passes)
                return;
            if (game is null)
                Assert.Fail($"The screen never showed the {name}; see {path}");
            if (!ended)
                game.Stop();
            var (code, output, errors) = await game.Ended();
            Assert.Fail(
                (
                    ended
                        ? $"The game ended with code {code} before the screen showed the {name}"
                        : $"The screen never showed the {name} in a minute while the game ran"
                ) + $" (see {path}); it said: {LastLines(output + errors)}"
            );
        }
    }

    private static string LastLines(string said)
    {
        var lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return lines.Length == 0 ? "nothing" : string.Join(" / ", lines[^Math.Min(lines.Length, 5)..]);
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>The server keeps its screen in a file: a header, a table of colours of 12 bytes each, then the pixels.</summary>
    private SKBitmap Read()
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0")).AsSpan();
        var pixels = dump[(BinaryPrimitives.ReadInt32BigEndian(dump) + 12 * BinaryPrimitives.ReadInt32BigEndian(dump[76..]))..];
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        pixels[..picture.ByteCount].CopyTo(picture.GetPixelSpan());
        return picture;
    }

    private static class Keyboard
    {
        public const uint ControlMask = 1 << 2;

        public static byte[] Text(string text) => System.Text.Encoding.ASCII.GetBytes(text + "\0");

        public static void Send(nint display, nint window, nint moment, string key, uint state, bool down)
        {
            var pressed = new KeyEvent
            {
                Type = down ? 2 : 3,
                Display = display,
                Window = window,
                Root = XDefaultRootWindow(display),
                Time = moment,
                State = state,
                KeyCode = XKeysymToKeycode(display, XStringToKeysym(Text(key))),
                SameScreen = 1,
            };
            Assert.NotEqual(0, XSendEvent(display, window, 1, down ? 1 : 2, ref pressed));
            XFlush(display);
        }

        [DllImport("libX11.so.6")]
        public static extern nint XOpenDisplay(byte[] name);

        [DllImport("libX11.so.6")]
        public static extern int XCloseDisplay(nint display);

        [DllImport("libX11.so.6")]
        private static extern nint XDefaultRootWindow(nint display);

        [DllImport("libX11.so.6")]
        private static extern nint XStringToKeysym(byte[] name);

        [DllImport("libX11.so.6")]
        private static extern byte XKeysymToKeycode(nint display, nint keysym);

        [DllImport("libX11.so.6")]
        private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, ref KeyEvent sent);

        [DllImport("libX11.so.6")]
        private static extern int XFlush(nint display);

        /// <summary>Xlib's key event, in the room of any event.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 192)]
        private struct KeyEvent
        {
            [FieldOffset(0)]
            public int Type;

            [FieldOffset(24)]
            public nint Display;

            [FieldOffset(32)]
            public nint Window;

            [FieldOffset(40)]
            public nint Root;

            [FieldOffset(56)]
            public nint Time;

            [FieldOffset(80)]
            public uint State;

            [FieldOffset(84)]
            public uint KeyCode;

            [FieldOffset(88)]
            public int SameScreen;
        }
    }
}
