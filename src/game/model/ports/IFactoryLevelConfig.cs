namespace Quarrin.Model;

/// <summary>One level of a factory.</summary>
public interface IFactoryLevelConfig
{
    int RequiredPlayerLevel { get; }
    int MaxProcessSlots { get; }
    string FactoryId { get; }
}
