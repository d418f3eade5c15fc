namespace Core.Flow;

/// <summary>What a controller's action hands back for the router to carry out.</summary>
public interface IActionResult
{
    Task ExecuteAsync(ActionContext context);
}

/// <param name="Route">Null when a result is run directly.</param>
public sealed record ActionContext(IAppRouter Router, AppPath? Route = null);
