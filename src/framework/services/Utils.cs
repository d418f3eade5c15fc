namespace ZodiDovovodez.Core;

/// <summary>Null-safe calls and a polling wait.</summary>
public static class Utils
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T value) => action?.Invoke(value);

    /// <summary>Tests the condition now, then again after every delay on the clock.</summary>
    public static async Task WaitUntil(Func<bool> condition, int delayMilliseconds)
    {
        // A wait of zero would be over at once and never let the frame go on.
        while (!condition())
            await Wait.RealSeconds(TimeSpan.FromMilliseconds(Math.Max(1, delayMilliseconds)));
    }
}
