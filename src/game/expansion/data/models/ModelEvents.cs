namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>Raises a model's update so that a failing subscriber cannot break the update that caused it.</summary>
internal static class ModelEvents
{
    public static void Raise(Action? handlers, string logLine)
    {
        Log.Info(logLine);
        try
        {
            handlers?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
