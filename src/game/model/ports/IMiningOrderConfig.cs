namespace Quarrin.Model;

/// <summary>A mining order as the orders' readers see it.</summary>
public interface IMiningOrderConfig
{
    string Id { get; }
    string TargetResourceId { get; }
}
