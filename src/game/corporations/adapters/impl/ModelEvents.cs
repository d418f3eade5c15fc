namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>Raises the clan models' events so that a failing handler is logged and goes no further.</summary>
internal static class ModelEvents
{
    public static void Raise(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static void Raise<T>(Action<T>? handler, T argument)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Stores a new value and notes the change; equal values leave the flag alone.</summary>
    public static void Set<T>(ref T field, T value, ref bool changed)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        changed = true;
    }
}
