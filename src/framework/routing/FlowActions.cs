using Tolvek.Core.Ui;

namespace Core.Flow.FlowActions;

/// <summary>Nothing more to do.</summary>
public sealed class OkAction : IActionResult
{
    public Task ExecuteAsync(ActionContext context) => Task.CompletedTask;
}

/// <summary>Goes on to another route.</summary>
public sealed class RouteAction(AppPath path) : IActionResult
{
    public Task ExecuteAsync(ActionContext context) => context.Router.Run(path);
}

/// <summary>Fails the route.</summary>
public sealed class ExceptionAction(Exception exception) : IActionResult
{
    public Task ExecuteAsync(ActionContext context) => Task.FromException(exception);
}

/// <summary>Ends the route when a task ends.</summary>
public sealed class TaskAction(Task task) : IActionResult
{
    public Task ExecuteAsync(ActionContext context) => task;
}

/// <summary>Shows a window.</summary>
public sealed class UiViewAction<T>(IUiManager uiManager) : IActionResult
    where T : UiWindowBase
{
    public Task ExecuteAsync(ActionContext context) => uiManager.ShowInstanceAsync<T>();
}
