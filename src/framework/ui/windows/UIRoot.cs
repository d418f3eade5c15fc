/*
 * Opens and closes windows and tells listeners when each is done. Init must come first: it indexes
 * the windows by name, starts the root extensions and then the windows; with AutoInit, Awake does
 * this. Opening first closes as many earlier windows as the method asks, then lists the new one
 * and awaits it; closing takes a window off the list before awaiting it. The events follow those
 * awaits, and the popup queue relies on the closing one to move on.
 */
namespace Tolvek.Core.Ui;

public enum WindowOpenMethod
{
    CloseAll,
    ClosePrevious,
    OpenOnTop,
}

/// <summary>Owns a fixed set of windows, known by their nodes' names, and keeps the order in which they were opened.</summary>
public sealed class UIRoot : Component
{
    private readonly Dictionary<string, UIWindow> _windowsByName = [];
    private readonly List<UIWindow> _openedWindows = [];
    private readonly List<WindowExtension> _windowExtensions = [];
    private bool _initialized;

    public event Action<UIWindow>? WindowOpened;
    public event Action<UIWindow>? WindowClosed;

    public string ID { get; init; } = "";
    public IReadOnlyList<UIWindow> Windows { get; init; } = [];
    public IReadOnlyList<RootExtension> RootExtensions { get; init; } = [];
    public bool DisableWindowsOnAwake { get; init; } = true;
    public bool AutoInit { get; init; }

    public void Init(bool openDefaultWindows = true)
    {
        if (_initialized)
        {
            Log.Error("UI already initialized.");
            return;
        }

        // A missing window throws with its index, and two windows of one name throw in Add, since
        // names are the keys for look-ups.
        foreach (var (index, window) in Windows.Index())
            _windowsByName.Add(
                window?.Name ?? throw new ArgumentNullException(nameof(Windows), $"Window missing at index {index}"),
                window
            );
        foreach (var extension in RootExtensions)
            extension?.Init(this);
        _initialized = true;

        // The extensions of all windows are gathered before any window finishes its init, so that
        // a look-up made then sees the whole set.
        foreach (var window in Windows)
        {
            _windowExtensions.AddRange(window.Extensions);
            window.Init(this);
        }

        foreach (var window in Windows)
            window.FinishInit();
        if (openDefaultWindows)
            OpenDefaultWindows();
    }

    public UIWindow GetWindow(string name) =>
        _windowsByName.GetValueOrDefault(name) ?? throw new ArgumentException($"Can't find window: {name}");

    public Task OpenWindow(string name, WindowOpenMethod openMethod = WindowOpenMethod.OpenOnTop) =>
        OpenWindow(GetWindow(name), openMethod);

    public async Task OpenWindow(UIWindow? window, WindowOpenMethod openMethod = WindowOpenMethod.OpenOnTop)
    {
        if (window is null || window.CurrentState == WindowState.Missing)
            Log.Error(window is null ? "Can't open window. It's null" : "Can't open window. It wasn't initialized");
        // Null and missing windows are logged above; one that is already opening, opened or
        // closing is turned away silently here.
        if (window?.CurrentState != WindowState.Closed)
            return;

        // The closings are started but not awaited, so old windows may still be animating while
        // the new one opens. They leave the list at once, before the new window joins it.
        CloseTop(
            openMethod switch
            {
                WindowOpenMethod.CloseAll => _openedWindows.Count,
                WindowOpenMethod.ClosePrevious => 1,
                WindowOpenMethod.OpenOnTop => 0,
                _ => throw new ArgumentOutOfRangeException(nameof(openMethod)),
            }
        );
        _openedWindows.Add(window);
        await window.PerformOpen();
        Raise(WindowOpened, window);
    }

    public Task CloseWindow(string name) => CloseWindow(GetWindow(name));

    public async Task CloseWindow(UIWindow? window)
    {
        if (window is null)
            return;

        if (window.CurrentState == WindowState.Missing)
        {
            Log.Error("Can't close window. It wasn't initialized");
            return;
        }

        // A window that is open but not listed only causes a warning and is still closed below.
        if (!_openedWindows.Remove(window))
            Log.Warning($"Can't properly close window {window.Name}. It's not registered opened");
        if (window.CurrentState is not (WindowState.Opening or WindowState.Opened))
            return;

        await window.PerformClose();
        Raise(WindowClosed, window);
    }

    public void CloseAll() => CloseTop(_openedWindows.Count);

    public T? GetExtension<T>()
        where T : WindowExtension => _windowExtensions.OfExactType<T>().FirstOrDefault();

    public List<T> GetExtensions<T>()
        where T : WindowExtension => [.. _windowExtensions.OfExactType<T>()];

    public T? GetRootExtension<T>()
        where T : RootExtension => RootExtensions.OfExactType<T>().FirstOrDefault();

    protected override void Awake()
    {
        if (DisableWindowsOnAwake)
        {
            foreach (var window in Windows)
                window?.Node.SetActive(false);
        }

        if (AutoInit)
            Init(openDefaultWindows: false);
    }

    protected override void Start()
    {
        // Awake initialises without opening anything; the default windows follow here, but only if
        // Awake also switched the windows off.
        if (AutoInit && _initialized && DisableWindowsOnAwake)
            OpenDefaultWindows();
    }

    private static void Raise(Action<UIWindow>? handlers, UIWindow window)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(() => handler(window));
    }

    private void OpenDefaultWindows()
    {
        foreach (var window in Windows.Where(window => window.OpenByDefault))
            window.Open();
    }

    private void CloseTop(int count)
    {
        // With A, B and C opened and a count of 2, C closes before B. The copy is needed because
        // CloseWindow removes from the list during the loop.
        foreach (var window in _openedWindows.TakeLast(count).Reverse().ToArray())
            CloseWindow(window).Forget();
    }
}
