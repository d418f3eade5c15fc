/*
 * Starts the game as a process of its own on a virtual screen, drives it with xdotool or X events,
 * and judges it by the colours of the picture, its exit code, its output and the files it leaves.
 * Each step waits for a visible or stored result before the next input, because the game runs at
 * its own pace. Saved preferences are read through an EngineHost on the same data folder once the
 * game has ended. The helpers at the end do the polling and sort pixels into grass, water and
 * paper.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json;
using Quarrin.Content.Theme;
using Quarrin.Desktop;
using SkiaSharp;

namespace Quarrin.Tests.Journeys;

/// <summary>The real window on a virtual screen, played with a real mouse and keyboard.</summary>
public sealed class WindowCheck
{
    [LinuxFact]
    public async Task TheWindowShowsTheGameAnswersInputAndSavesWhenItIsToldToEnd()
    {
        using var screen = new VirtualScreen();
        using var folder = new TemporaryFolder();
        string[] command = [nameof(SampleGame), "--data-dir", folder.Path];
        using var game = ChildProcess.OfTests(command, screen.Display);
        await screen.Shows(
            "valley",
            picture =>
                Share(picture, IsGrass) > 0.3 && Share(picture, IsWater) > 0.02 && Share(picture, Is(Palette.Plate)) > 0.01,
            game
        );

        // The first game still runs and holds the folder, so the same command must end with code
        // 1, print nothing to its output and name the folder in its errors.
        using var second = ChildProcess.OfTests(command, screen.Display);
        Assert.Equal((1, "", $"Another Quarrin is already running with the data folder {folder.Path}.\n"), await second.Ended());

        // Windows stand in the room below the HUD's counters, a little below the screen's middle.
        await screen.Do("mousemove 70 650 click 1");
        await screen.Shows("window", picture => Share(picture, IsPaper) > 0.12 && Share(picture, IsGrass) < 0.05, game);
        // The clicks that follow use fixed positions, so two fixed points must show paper before
        // they are sent.
        await screen.Shows(
            "window-at-rest",
            picture => IsPaper(picture.GetPixel(258, 440)) && IsPaper(picture.GetPixel(640, 651)),
            game
        );
        await screen.Do("mousemove 390 529 click 1 mousemove 640 619 click 1 mousemove 640 699 type Coal");
        // The text first, as a person sees it: a busy display may stamp the next chord's A with the moment of the typed one,
        // and the window library drops it for a copy of that press.
        await screen.Shows("typed-text", picture => Enumerable.Range(295, 25).Any(x => picture.GetPixel(x, 620).Red < 100), game);
        // Copies the whole text and pastes it at its end: Coal becomes CoalCoal. Without End the
        // paste would replace the selected text and leave Coal.
        await screen.Do("key ctrl+a ctrl+c End ctrl+v");
        await screen.Shows(
            "pasted-text",
            picture => Enumerable.Range(335, 25).Any(x => picture.GetPixel(x, 620).Red < 120),
            game
        );
        // A busy display may stamp a quick chord's Control with the same moment as the last one, and the window library drops it.
        await screen.PressAtOneMoment("Quarrin", ["ctrl+a"], ["ctrl+c", "End", "ctrl+v"]);
        // The second round doubles the text again, to four times Coal, so dark pixels must reach
        // further right: from 420, where the first paste was looked for from 335.
        await screen.Shows(
            "pasted-at-one-moment",
            picture => Enumerable.Range(420, 25).Any(x => picture.GetPixel(x, 620).Red < 120),
            game
        );
        await screen.Do("mousemove 992 167 click 1");
        await screen.Shows("closed-window", picture => Share(picture, IsPaper) < 0.05, game);

        // Button 4 is the mouse wheel turned up: 14 steps bring the view so close that water all
        // but leaves the picture.
        await screen.Do("mousemove 640 100 click --repeat 14 --delay 1 4");
        await screen.Shows("close-up", picture => Share(picture, IsWater) < 0.01, game);

        // The game is asked to end, not killed, so it can save first. Its log and preferences are
        // read only after it has gone.
        Process.Start("kill", ["-TERM", $"{game.Id}"]).Dispose();
        Assert.Equal(0, (await game.Ended()).Code);
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(folder.Path, "game.log")));
        using var again = new EngineHost(folder.Path);
        Assert.Equal(
            ("350", "CoalCoalCoalCoal"),
            (Preferences.GetString(SampleGame.SavedCoins), Preferences.GetString(SampleGame.SavedNote))
        );
    }

    [LinuxFact]
    public async Task BadInputGivesOneLineAndChangesNothing()
    {
        using var screen = new VirtualScreen();
        using var folder = new TemporaryFolder();
        // A plain file cannot hold a folder, so a data folder below it can never be made. It is
        // also the one entry that may be in the folder after each case.
        var file = Path.Combine(folder.Path, "file");
        File.WriteAllText(file, "");
        string[] fresh = ["--data-dir", Path.Combine(folder.Path, "new")];
        var (game, tool) = (typeof(Launcher).Assembly.GetName().Name!, typeof(Driver).Assembly.GetName().Name!);
        (string Program, string[] Arguments, string Display, string Says)[] cases =
        [
            (game, [.. fresh, "--fast"], screen.Display, "Unrecognized command or argument '--fast'"),
            (game, [.. fresh, "--server", "ftp://x"], screen.Display, "not a server address"),
            (game, [.. fresh, "--server", "localhost:1", "--offline"], screen.Display, "either"),
            (game, ["--data-dir", Path.Combine(file, "below")], screen.Display, "cannot be written"),
            (game, fresh, "", "needs a display"),
            (tool, [.. fresh, "--fast"], "", "Unrecognized option '--fast'"),
            (tool, [.. fresh, "--window"], "", "needs a display"),
            (tool, ["--data-dir", Path.Combine(file, "below")], "", "cannot be written"),
        ];

        foreach (var (program, arguments, display, says) in cases)
        {
            using var running = ChildProcess.OfAssembly(program, arguments, display);
            var (code, output, errors) = await running.Ended();
            Assert.Equal(1, code);
            Assert.Contains(says, Assert.Single((output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            // The folder "new" must not appear either: a refused start creates nothing, even when
            // its data folder could have been made.
            Assert.Equal([file], Directory.GetFileSystemEntries(folder.Path));
        }
    }

    /// <summary>A screen without OpenGL: the game says in one line what the windowing library said, beside what it needs.</summary>
    [LinuxFact]
    public async Task AScreenWithoutOpenGLIsToldWithTheLibrarysOwnReason()
    {
        using var screen = new VirtualScreen(withOpenGL: false);
        using var folder = new TemporaryFolder();
        using var game = ChildProcess.OfAssembly(
            typeof(Launcher).Assembly.GetName().Name!,
            ["--data-dir", folder.Path, "--offline"],
            screen.Display
        );
        var (code, output, errors) = await game.Ended();

        Assert.Equal(1, code);
        // Both streams are joined, so a second line in either one fails the test.
        var said = Assert.Single((output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not open its window", said);
        Assert.Contains("GLX extension not found", said);
        Assert.EndsWith("It needs OpenGL 3.3.", said);
    }

    /// <summary>
    /// A display that refuses the game's first connection, as a virtual one does while it starts, or while it resets after its
    /// last client left, and that is up a moment later: the game asks again, and opens its window.
    /// </summary>
    [LinuxFact]
    public async Task ADisplayThatRefusesForAMomentIsAskedAgain()
    {
        using var folder = new TemporaryFolder();
        using var refusing = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Tries 100 numbers from a random start between 600 and 899. First stops at the first
        // number that binds, so the socket is bound once; if none is free, it throws.
        var number = Enumerable.Range(600 + Random.Shared.Next(300), 100).First(number => Binds(refusing, number));
        refusing.Listen();
        using var game = ChildProcess.OfTests([nameof(SampleGame), "--data-dir", folder.Path], $":{number}");
        (await refusing.AcceptAsync().WaitAsync(TimeSpan.FromMinutes(1))).Dispose();
        // The game's first connection has been taken and closed without an answer. The listener
        // must go too before the server starts, since both use the same number.
        refusing.Dispose();

        using var screen = new VirtualScreen(number: number);
        await screen.Shows("valley-after-a-refusal", picture => Share(picture, IsGrass) > 0.3, game);
        await EndAsync(game);
    }

    [LinuxFact]
    public async Task F11AndAltEnterSwitchBetweenWindowAndFullScreenAndTheNextStartKeepsTheChoice()
    {
        using var screen = new VirtualScreen();
        using var folder = new TemporaryFolder();
        string[] command = [nameof(SampleGame), "--data-dir", folder.Path];
        const string window = "1000x600";
        const string wholeScreen = "1280x720";

        using (var game = ChildProcess.OfTests(command, screen.Display))
        {
            await screen.Shows("full-screen-valley", picture => Share(picture, IsGrass) > 0.3, game);
            // A size other than the whole screen's 1280x720 makes each switch measurable, and
            // shows that leaving full screen brings this size back.
            await screen.Do($"search --sync --name ^Quarrin windowsize --sync {window.Replace('x', ' ')}");
            await WaitForWindowSize(screen, window);
            // The three presses end in full screen, which is why the stored preference must then
            // be 1.
            foreach (var (keys, size) in new[] { ("F11", wholeScreen), ("alt+Return", window), ("F11", wholeScreen) })
            {
                await screen.Do($"search --name ^Quarrin windowfocus --sync key {keys}");
                await WaitForWindowSize(screen, size);
            }
            await EndAsync(game);
        }
        Assert.Equal("1", PreferenceIn(folder, "window_full_screen"));

        // It starts in full screen, so one press leaves it.
        using (var game = ChildProcess.OfTests(command, screen.Display))
        {
            await screen.Shows("full-screen-valley-again", picture => Share(picture, IsGrass) > 0.3, game);
            await screen.Do("search --name ^Quarrin windowfocus --sync key F11");
            // The change must reach the file while the game still runs. The check after the end
            // then shows that ending did not undo it.
            await WaitForPreference(folder, "window_full_screen", "0");
            await EndAsync(game);
        }
        Assert.Equal("0", PreferenceIn(folder, "window_full_screen"));
    }

    /// <summary>Listens where a client looks first for the display of this number, unless a display has it.</summary>
    private static bool Binds(Socket socket, int number)
    {
        // A lock file marks the number as taken by a display, even if the socket's name could
        // still be bound.
        if (File.Exists($"/tmp/.X{number}-lock"))
            return false;
        try
        {
            // The leading zero character puts the name in Linux's abstract namespace, which leaves
            // no file behind. A name already in use throws, and the caller goes on to the next
            // number.
            socket.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static async Task EndAsync(ChildProcess game)
    {
        Process.Start("kill", ["-TERM", $"{game.Id}"]).Dispose();
        Assert.Equal(0, (await game.Ended()).Code);
    }

    /// <summary>
    /// Called only after the game has ended, as a data folder serves one running game at a time.
    /// The host is disposed on return, so the next start finds the folder free.
    /// </summary>
    private static string PreferenceIn(TemporaryFolder folder, string key)
    {
        using var again = new EngineHost(folder.Path);
        return Preferences.GetString(key);
    }

    /// <summary>Reads the file of preferences, which the running game writes within a second of a change.</summary>
    private static async Task WaitForPreference(TemporaryFolder folder, string key, string value)
    {
        var file = Path.Combine(folder.Path, Preferences.FileName);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(30); await Task.Delay(100))
        {
            // The file may be missing, locked or half written at the moment of a look. Such a
            // failure counts as not yet, until 30 seconds have passed.
            try
            {
                using var preferences = JsonDocument.Parse(File.ReadAllText(file));
                if (preferences.RootElement.TryGetProperty(key, out var saved) && saved.GetString() == value)
                    return;
            }
            catch (Exception failure) when (failure is IOException or JsonException) { }
        }
        Assert.Fail($"The preference {key} never became {value}.");
    }

    /// <summary>
    /// Picks the lines WIDTH=1000 and HEIGHT=600 from the tool's output and joins them, in the
    /// order printed, to 1000x600. The exit code is ignored: with no such lines the result is
    /// empty, and the caller looks again.
    /// </summary>
    private static async Task<string> WindowSize(VirtualScreen screen)
    {
        using var tool = new ChildProcess(
            "xdotool",
            ["search", "--name", "^Quarrin", "getwindowgeometry", "--shell"],
            screen.Display
        );
        var (_, output, _) = await tool.Ended();
        var size = output
            .Split('\n')
            .Where(line =>
                line.StartsWith("WIDTH=", StringComparison.Ordinal) || line.StartsWith("HEIGHT=", StringComparison.Ordinal)
            );
        return string.Join("x", size.Select(line => line.Split('=')[1]));
    }

    private static async Task WaitForWindowSize(VirtualScreen screen, string size)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(30); await Task.Delay(100))
            if (await WindowSize(screen) == size)
                return;
        Assert.Fail($"The window never became {size}: it is {await WindowSize(screen)}.");
    }

    /// <summary>
    /// The part of all pixels that pass, from 0 to 1: on a screen of 1280 by 720, a share of 0.3 is
    /// 276,480 pixels.
    /// </summary>
    private static double Share(SKBitmap picture, Func<SKColor, bool> test) =>
        picture.Pixels.Count(test) / (double)(picture.Width * picture.Height);

    /// <summary>
    /// Green must lead by a margin, not merely be bright: red 100, green 150, blue 60 passes, while
    /// a grey of 150 fails.
    /// </summary>
    private static bool IsGrass(SKColor pixel) =>
        pixel.Green > 120 && pixel.Green > pixel.Red + 15 && pixel.Green > pixel.Blue + 50;

    private static bool IsWater(SKColor pixel) => pixel.Blue > 150 && pixel.Blue > pixel.Red + 80;

    private static bool IsPaper(SKColor pixel) => Is(Palette.Paper)(pixel) || Is(Palette.Card)(pixel);

    /// <summary>
    /// Scales the colour's parts from 0–1 to 0–255 and allows a distance below 16. A pixel off by 5
    /// in each part is about 8.7 away and passes; off by 10 it is about 17.3 away and fails.
    /// </summary>
    private static Func<SKColor, bool> Is(Color color) =>
        pixel => Vector3.Distance(new(pixel.Red, pixel.Green, pixel.Blue), new Vector3(color.R, color.G, color.B) * 255) < 16;

    private sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any text skips it and is given as the reason.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual screen exists only on Linux.";
    }
}
