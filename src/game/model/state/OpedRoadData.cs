namespace Quarrin.Model;

/// <summary>The roads that an order opens.</summary>
public sealed record OpedRoadData(IReadOnlyList<string> Roads) : IOpenRoadData;

public interface IOpenRoadData
{
    IReadOnlyList<string> Roads { get; }
}
