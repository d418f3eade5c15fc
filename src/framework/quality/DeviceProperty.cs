namespace Tolvek.Core.Optional.Quality;

/// <summary>One property of the device or the application, read anew at each use.</summary>
public sealed record DeviceProperty(string Name, Type Type, Func<object?> Read)
{
    public object? Value => Read();
}
