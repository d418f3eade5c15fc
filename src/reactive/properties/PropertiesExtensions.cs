namespace Tolvek.Rx;

/// <summary>Binds callbacks to reactive values.</summary>
public static class PropertiesExtensions
{
    /// <summary>Calls the action now and after every change, until the result is disposed.</summary>
    public static IDisposable Subscribe<T>(this IReactiveProperty<T> property, Action<T> action)
    {
        Action notify = () => action(property.Value);
        notify();
        property.OnChange += notify;
        return new ActionDisposable(() => property.OnChange -= notify);
    }
}
