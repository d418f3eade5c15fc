/*
 * Carries a window through its states and runs the extensions and views around each change in a
 * fixed order. Open and Close only pass a request to Root, so before Init has set it they do
 * nothing. PerformOpen and PerformClose do the work: before-hook, new state, wait for blockers,
 * views, final state, after-hook, event. The two blocker lists are shared with outside code, which
 * can hold a transition back by keeping an entry in them.
 */
using Tolvek.Core.Ui.Interfaces;

namespace Tolvek.Core.Ui;

public enum WindowState
{
    /// <summary>
    /// As the first member this is the default value, so CurrentState reads Missing until Init sets
    /// Closed.
    /// </summary>
    Missing,
    Opening,
    Opened,
    Closing,
    Closed,
}

/// <summary>A window of a <see cref="UIRoot"/>, which opens and closes its view models with itself.</summary>
public sealed class UIWindow : Component
{
    private const int BlockerPollMilliseconds = 17;

    public event Action? Opened;
    public event Action? Closed;

    public bool OpenByDefault { get; init; }
    public IReadOnlyList<ViewModelBehaviour> Views { get; init; } = [];
    public IReadOnlyList<WindowExtension> Extensions { get; init; } = [];

    public UIRoot? Root { get; private set; }
    public WindowState CurrentState { get; private set; }
    public List<IWindowBlocker> OpenBlockers { get; } = [];
    public List<IWindowBlocker> CloseBlockers { get; } = [];

    public void Open(WindowOpenMethod openMethod = WindowOpenMethod.OpenOnTop) => Root?.OpenWindow(this, openMethod).Forget();

    public void Close() => Root?.CloseWindow(this).Forget();

    public T? GetView<T>()
        where T : ViewModelBehaviour => Views.OfExactType<T>().FirstOrDefault();

    public T? GetExtension<T>()
        where T : WindowExtension => Extensions.OfExactType<T>().FirstOrDefault();

    public List<T> GetExtensions<T>()
        where T : WindowExtension => [.. Extensions.OfExactType<T>()];

    internal void Init(UIRoot root)
    {
        Root = root;
        CurrentState = WindowState.Closed;
        // Each extension learns its window before the first hook runs. An empty slot stops the
        // setup here with its index.
        for (var i = 0; i < Extensions.Count; i++)
            (Extensions[i] ?? throw new InvalidOperationException($"Extension not set on window {Name} at index {i}")).Init(this);

        RunHook(ExtensionUsageMethod.BeforeInit, extension => extension.OnBeforeInit());
        ForEachView(view => view.Init(this));
    }

    internal void FinishInit() => RunHook(ExtensionUsageMethod.AfterInit, extension => extension.OnAfterInit());

    internal async Task PerformOpen()
    {
        RunHook(ExtensionUsageMethod.BeforeOpen, extension => extension.OnBeforeWindowOpened());
        CurrentState = WindowState.Opening;
        // The state stays Opening, and PerformOpen has not yet activated the node, until the last
        // blocker has left the list.
        await WaitFor(OpenBlockers);
        Node.SetActive(true);
        ForEachView(view => view.Open());
        CurrentState = WindowState.Opened;
        RunHook(ExtensionUsageMethod.AfterOpen, extension => extension.OnAfterWindowOpened());
        Opened?.Invoke();
    }

    internal async Task PerformClose()
    {
        RunHook(ExtensionUsageMethod.BeforeClose, extension => extension.OnBeforeWindowClosed());
        CurrentState = WindowState.Closing;
        await WaitFor(CloseBlockers);
        ForEachView(view => view.Close());
        CurrentState = WindowState.Closed;
        Node.SetActive(false);
        RunHook(ExtensionUsageMethod.AfterClose, extension => extension.OnAfterWindowClosed());
        Closed?.Invoke();
    }

    /// <summary>
    /// The condition reads the live list at each poll, so a blocker added during the wait prolongs
    /// it.
    /// </summary>
    private static Task WaitFor(List<IWindowBlocker> blockers) =>
        ZodiDovovodez.Core.Utils.WaitUntil(() => blockers.Count == 0, BlockerPollMilliseconds);

    private void RunHook(ExtensionUsageMethod step, Action<WindowExtension> hook)
    {
        // Where is lazy: an extension that an earlier hook destroyed is skipped when its turn
        // comes.
        foreach (
            var extension in Extensions.Where(extension => extension.IsAlive() && extension.ExtensionUsageMethod.HasFlag(step))
        )
            hook(extension);
    }

    private void ForEachView(Action<IWindowView> step)
    {
        // Unlike a dead extension, a dead view is an error. Views before it have already had the
        // step, and the transition ends with the exception.
        for (var i = 0; i < Views.Count; i++)
            step(
                Views[i].IsAlive() ? Views[i] : throw new InvalidOperationException($"View not set on window {Name} at index {i}")
            );
    }
}
