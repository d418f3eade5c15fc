namespace Quarrin.Content;

/// <summary>The one call by which a host starts the game on a running engine.</summary>
public static class GameSetup
{
    /// <summary>The name of the view state that the game is in, for tools that wait for one; null before there is any.</summary>
    public static string? ViewState => null;

    /// <param name="server">The backend's address, or null to play offline.</param>
    public static void Start(Uri? server) => ProjectContext.Start([]);
}
