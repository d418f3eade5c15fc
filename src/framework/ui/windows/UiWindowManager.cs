/*
 * Resolves a window by type from the containers, activates its node and listens for its close
 * request. The generic overload casts the result of the one that takes a Type, and both end in
 * Show. Hide deactivates the node instead of destroying it, so the same instance can be shown
 * again.
 */
using Tolvek.Core.Api;

namespace Tolvek.Core.Ui;

public interface IUiManager
{
    Task<TWindow> ShowInstanceAsync<TWindow>()
        where TWindow : UiWindowBase;

    Task<UiWindowBase> ShowInstanceAsync(Type windowType);
}

/// <summary>Shows windows that the running scenes' containers provide, and hides them again when they close.</summary>
public sealed class UiWindowManager : Component, IUiManager
{
    [Inject(Key = "UiManager")]
    private readonly ISimpleLogger _logger = null!;

    public event Action<UiWindowBase>? WindowOpened;

    public async Task<TWindow> ShowInstanceAsync<TWindow>()
        where TWindow : UiWindowBase => (TWindow)await ShowInstanceAsync(typeof(TWindow));

    public Task<UiWindowBase> ShowInstanceAsync(Type windowType)
    {
        try
        {
            // Show runs synchronously, so the returned task is already complete.
            return Task.FromResult(Show(windowType));
        }
        catch (Exception failure)
        {
            _logger.Error(
                failure is ContainerException
                    ? $"No registered {windowType.Name} window in container!"
                    : $"Error while showing the window! Reason: {failure.Message}"
            );
            // The failure travels in the task, not as a direct throw; it is logged first, so it
            // leaves a trace even if nobody awaits the task.
            return Task.FromException<UiWindowBase>(failure);
        }
    }

    private UiWindowBase Show(Type windowType)
    {
        _logger.Info($"Requiring instance of {windowType.Name}");
        var window =
            App.TryToResolve(windowType) as UiWindowBase
            ?? throw new InvalidOperationException($"No scene provides {windowType.Name}.");
        window.Node.SetActive(true);
        _logger.Info($"Instance of {windowType.Name} was shown");
        WindowOpened?.Invoke(window);
        window.OnClose += Hide;
        return window;
    }

    private void Hide(UiWindowBase window)
    {
        // Each showing subscribes anew, so the handler must go with the hiding.
        window.OnClose -= Hide;
        window.Node.SetActive(false);
        _logger.Info($"Instance of {window.GetType().Name} was hidden");
    }
}
