namespace Tolvek.Engine;

/// <summary>The running program as the game sees it. The host reports focus and closing here.</summary>
public static class Application
{
    public const string Name = "Quarrin";

    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static event Action<bool>? FocusChanged;
    public static event Action<bool>? PauseChanged;
    public static event Action? Quitting;

    /// <summary>Raised for the host with an address that is safe to hand to the system.</summary>
    public static event Action<Uri>? UrlOpened;

    /// <summary>Raised when the host could not hand an address to a browser, so that the game can show it instead.</summary>
    public static event Action<Uri>? UrlNotOpened;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);
    public static string DataFolder { get; private set; } = "";

    /// <summary>True until the host says otherwise, so a game without a window counts as focused.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>The window is minimised, and frames are slowed on purpose.</summary>
    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested { get; private set; }
    public static int TargetFrameRate { get; set; } = 60;

    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Raise(FocusChanged, focused);
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Raise(PauseChanged, paused);
    }

    /// <summary>Asks the host to close the game.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>The host's first step of closing. Focus loss is what saves, so it is raised even when the focus is already gone.</summary>
    public static void BeginClosing()
    {
        IsFocused = false;
        Raise(FocusChanged, false);
        Log.Guard(() => Quitting?.Invoke());
    }

    /// <summary>Opens http, https and mailto addresses only; any other logs a warning.</summary>
    public static void OpenUrl(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && OpenableSchemes.Contains(uri.Scheme))
            UrlOpened?.Invoke(uri);
        else
            Log.Warning($"Refused to open the address \"{address}\"");
    }

    /// <summary>The host says that no browser took the address.</summary>
    public static void ReportUrlNotOpened(Uri address)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(UrlNotOpened))
            Log.Guard(() => handler(address));
    }

    internal static void Reset(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        (DataFolder, IsFocused, IsPaused, IsQuitRequested) = (dataFolder, true, false, false);
        (FocusChanged, PauseChanged, Quitting, UrlOpened, UrlNotOpened) = (null, null, null, null, null);
    }

    private static void Raise(Action<bool>? handlers, bool value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(() => handler(value));
    }
}
