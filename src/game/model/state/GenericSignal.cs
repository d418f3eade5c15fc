namespace Quarrin.Model;

/// <summary>A named signal with any parameter.</summary>
public sealed class GenericSignal
{
    public string Name = null!;
    public object? Parameter;
}
