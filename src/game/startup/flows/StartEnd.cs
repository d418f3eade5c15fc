namespace Quarrin.StartApp;

/// <summary>Tells the host when a start has got the HUD on the screen, its loading screen gone: a start that fails never gets there.</summary>
public static class StartEnd
{
    public static event Action? Reached;

    internal static void Report() => Reached?.Invoke();
}
