using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quarrin.Desktop.Rendering;
using Raylib_cs;
using Silk.NET.OpenGL;
using SkiaSharp;
using Tolvek.Engine.World;

namespace Quarrin.Desktop.Window;

/// <summary>The resizable window: it shows the world with the UI over it, and reports what the player does to the engine.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    /// <summary>The two codes say that OpenGL is missing, or too old.</summary>
    private static readonly string[] NoWindowWarnings =
    [
        "GLFW: Failed to initialize",
        "GLFW: Error: 65542",
        "GLFW: Error: 65543",
    ];

    /// <summary>The windowing library's last error, which its warning that it failed does not repeat.</summary>
    private static string? _lastLibraryError;

    /// <summary>The display that the start found, held until the window is open (see <see cref="RequireDisplay"/>).</summary>
    private static nint _heldDisplay;

    /// <summary>1 while the player wants the game full screen.</summary>
    private const string FullScreenKey = "window_full_screen";

    private readonly GL _gl;
    private readonly WorldRenderer _world;
    private readonly IUiLayer _ui;
    private readonly WindowInput _input = new();
    private bool _hadFocus;

    /// <summary>Whether the frame before this one also did long work.</summary>
    private bool _longBefore;

    public GameWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        OpenWindow();
        if (_heldDisplay != 0)
            X11.CloseDisplay(_heldDisplay);
        _heldDisplay = 0;
        Raylib.SetWindowMinSize(960, 540);
        Raylib.SetExitKey(KeyboardKey.Null);
        ShowIcon();

        _gl = Graphics.Load();
        Device.GraphicsName = _gl.GetStringS(StringName.Renderer);
        var isSoftware = SoftwareRenderers.Any(Device.GraphicsName.Contains);
        _world = new(_gl, isSoftware);
        _ui = isSoftware ? new UploadedUiLayer(_gl) : new GpuUiLayer();
        Input.Clipboard = new SystemClipboard();
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>Full screen is a window without a frame that covers its monitor, which the game lays out as after a resize.</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Raylib crashes without a display. The start holds the display it found until the window has its own connection: a
    /// virtual display that loses its last client resets, and refuses the window's connection meanwhile.
    /// </summary>
    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux() || _heldDisplay != 0 || Raylib.IsWindowReady())
            return;
        _heldDisplay = X11.OpenDisplay(Thread.Sleep);
        if (_heldDisplay == 0)
            throw new StartFailure($"{Application.Name} needs a display, and none could be opened. Is DISPLAY set?");
    }

    /// <summary>Passes on size, focus, pointer and keys.</summary>
    public void ReadEvents()
    {
        var presses = OperatingSystem.IsLinux() ? X11.PeekPresses() : [];
        Raylib.PollInputEvents();

        var minimised = (bool)Raylib.IsWindowMinimized();
        if (!minimised)
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // A window that was never given the focus counts as focused.
        _hadFocus |= Raylib.IsWindowFocused();
        Application.SetFocus(!_hadFocus || Raylib.IsWindowFocused());
        Application.SetPaused(minimised);
        if (_input.Read(presses, OperatingSystem.IsLinux() && X11.KeyWentDownWithControl))
            SwitchScreen();
    }

    /// <summary>Goes full screen if the player left it so. Needs the preferences, which the engine opens.</summary>
    public void RestoreScreen()
    {
        if (Preferences.GetInt(FullScreenKey) == 1 && !IsFullScreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Between window and full screen, and remembers the choice for the next start.</summary>
    public void SwitchScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Preferences.SetInt(FullScreenKey, IsFullScreen ? 1 : 0);
    }

    /// <summary>Keeps the window answering at the engine's screen size, while a script plays in place of a person.</summary>
    public void IgnoreEvents()
    {
        if (Raylib.GetRenderWidth() != Screen.Width || Raylib.GetRenderHeight() != Screen.Height)
            Raylib.SetWindowSize(Screen.Width, Screen.Height);
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Shows the next frame. After a frame of long work that follows a short one, such as one that builds a window, the window
    /// shows its last frame again for this one frame, world and interface alike, and the next draws what the work made: a frame
    /// that neither draws nor swaps ends sooner, and the one that shows the new window comes sooner with it. While every frame
    /// works long, the world is drawn each time and only the interface may keep its picture, so that it moves as smoothly as it can;
    /// but a light frame after the held one that goes on drawing the new window's pictures ahead keeps the whole frame too.
    /// </summary>
    public void Draw()
    {
        var longBefore = _longBefore;
        _longBefore = FrameLoop.LastStepWork >= UiPainter.LongStep;
        if ((!longBefore || _ui.DrawsAheadNext) && _ui.HoldsLastPicture())
            return;
        Paint(mayWait: true);
        Raylib.SwapScreenBuffer();
    }

    public SKBitmap TakePicture()
    {
        Paint(mayWait: false);
        var picture = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var row = 0; row < picture.Height; row++)
            _gl.ReadPixels(
                0,
                row,
                (uint)picture.Width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                (void*)picture.GetAddress(0, picture.Height - 1 - row)
            );
        return picture;
    }

    public void Dispose()
    {
        _ui.Dispose();
        _world.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The interface's picture is made first, so that the world is not drawn where it will be painted over.</summary>
    private void Paint(bool mayWait)
    {
        var opaque = _ui.Refresh(mayWait);
        _world.Draw(Camera.Main, Screen.Width, Screen.Height, opaque);
        _ui.Draw();
    }

    private static void ShowIcon()
    {
        using var stream = typeof(GameWindow).Assembly.GetManifestResourceStream("prepared/icon.png")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        var icon = Raylib.LoadImageFromMemory(".png", bytes.ToArray());
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Opens the window; a refusal of the windowing library ends the start while it is reported (below).</summary>
    private static void OpenWindow()
    {
        Raylib.InitWindow(Screen.Width, Screen.Height, Application.Name);
        if (!Raylib.IsWindowReady())
            throw new StartFailure($"{Application.Name} could not open its window. It needs OpenGL 3.3.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibWarning(int level, sbyte* format, sbyte* arguments)
    {
        // Raylib would go on without a window, and crash, so the start ends here, with the library's own reason.
        var message = Logging.GetLogMessage((nint)format, (nint)arguments).Trim();
        var isError = message.StartsWith("GLFW: Error:", StringComparison.Ordinal);
        if (!NoWindowWarnings.Any(message.Contains))
        {
            if (isError)
                _lastLibraryError = message;
            return;
        }
        var reason = isError ? message : _lastLibraryError ?? message;
        Console.Error.WriteLine($"{Application.Name} could not open its window ({reason}). It needs OpenGL 3.3.");
        Environment.Exit(1);
    }

    private sealed class SystemClipboard : IClipboard
    {
        public string Text
        {
            get => Raylib.GetClipboardText_() ?? "";
            set => Raylib.SetClipboardText(value);
        }
    }
}
