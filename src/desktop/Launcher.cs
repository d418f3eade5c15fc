/*
 * Sets up the window, the session and the sound, then steps and draws frames on the calling thread
 * until a signal, the window or the game asks to end. The using declarations unwind in reverse, so
 * the session closes and saves while the window and the folder's lock are still held.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quarrin.Desktop.Hosting;
using Quarrin.Desktop.Window;

namespace Quarrin.Desktop;

/// <summary>Plays a game in the window on the real clock, until the window is closed or the process is told to end.</summary>
public static class Launcher
{
    public const int FrameRateWhenMinimised = 5;

    public static int Play(GameOptions options, Action<Uri?> startGame)
    {
        using var ending = new CancellationTokenSource();
        using var terminate = EndOn(PosixSignal.SIGTERM, ending);
        using var interrupt = EndOn(PosixSignal.SIGINT, ending);
        using var hangUp = EndOn(PosixSignal.SIGHUP, ending);

        GameWindow.RequireDisplay();
        // Taken before the backend starts, since that keeps its database inside this folder.
        using var folder = DataFolderLock.Take(options.DataFolder);
        StartupProfile.Begin(options.DataFolder);
        GameSession.ReadAhead();
        GameSession.StartBackendAhead(options);
        using var window = new GameWindow();
        using var session = new GameSession(options, TimeProvider.System);
        using var speaker = Speaker.Open();
        window.RestoreScreen();
        Application.UrlOpened += OpenInBrowser;
        window.ReadEvents();
        window.Draw();
        session.Start(startGame);

        // The flags are read between frames, so a signal lets the current frame finish and the
        // disposals run.
        while (!ending.IsCancellationRequested && !window.IsCloseRequested && !Application.IsQuitRequested)
        {
            var frameStart = Stopwatch.GetTimestamp();
            window.ReadEvents();
            session.Step();
            if (!Application.IsPaused)
                window.Draw();

            var rate =
                Application.IsPaused ? FrameRateWhenMinimised
                : Application.TargetFrameRate > 0 ? Application.TargetFrameRate
                : 60;
            // At 60 frames a second a frame has about 16.7 ms: one that took 6 sleeps for some 10,
            // one that took 20 does not sleep, and the lost time is not made up.
            var rest = TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(frameStart);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }
        return 0;
    }

    private static PosixSignalRegistration EndOn(PosixSignal signal, CancellationTokenSource ending) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends the process at once.
                context.Cancel = !ending.IsCancellationRequested;
                // Must follow the line above: cancelling first would let even the first signal
                // kill the process before the session has saved.
                ending.Cancel();
            }
        );

    private static void OpenInBrowser(Uri address)
    {
        string[] command =
            OperatingSystem.IsWindows() ? ["rundll32.exe", "url.dll,FileProtocolHandler"]
            : OperatingSystem.IsMacOS() ? ["open"]
            : ["xdg-open"];
        try
        {
            // The address goes as an argument of its own, without a shell to quote for. Dispose
            // frees only the handle; the started program runs on.
            Process.Start(command[0], [.. command[1..], address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could be started: {failure.Message}");
            Application.ReportUrlNotOpened(address);
        }
    }
}
