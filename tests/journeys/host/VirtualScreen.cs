using System.Buffers.Binary;
using System.Diagnostics;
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
}
